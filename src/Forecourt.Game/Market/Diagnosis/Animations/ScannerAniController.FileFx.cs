/*
 * Carries one file along a curved path, over and over while the scanner is active. Reset draws the
 * duration, bend and rocking of a flight and must run before Fly, which advances t and poses the
 * picture. When t reaches 1, Fly begins a new flight if the scanner is still active; otherwise the
 * file stays hidden at endPos until the next Reset.
 */
namespace Forecourt.Game.Market;

public sealed partial class ScannerAniController
{
    /// <summary>One file on its arc, rocking as it goes.</summary>
    private sealed class FileFx(ScannerAniController scanner, SceneObject rt)
    {
        private const int wobbleMin = 2;
        private const int wobbleMax = 4;
        private const float wobbleDegMin = 8;
        private const float wobbleDegMax = 15;

        /// <summary>The share of the flight over which the file grows, and again shrinks.</summary>
        private const float edgeScale = 0.3f;

        private float t;
        private float dur;
        private Vector2 ctrl;
        private bool finished;
        private float[] knotTimes = [];
        private float[] knotAngles = [];

        public void Reset(bool randomStart)
        {
            dur = Dice.Range(scanner.durMin, scanner.durMax);
            ctrl = (scanner.startPos + scanner.endPos) / 2 + new Vector2(0, scanner.midYOffset * EitherSign());
            finished = false;
            t = randomStart ? Dice.Value : 0;
            HideAt(scanner.startPos);
            DrawRocking();
        }

        public void Fly()
        {
            // With the scanner off, a file at t = 0 waits at the start, while one already under
            // way flies on to its end.
            if (!finished && (scanner.active || t > 0))
            {
                t += Clock.Delta / Math.Max(dur, 0.0001f);
                finished = t >= 1;
                if (finished && scanner.active)
                    Reset(randomStart: false);
            }

            if (finished)
            {
                HideAt(scanner.endPos);
                return;
            }

            var along = Ease.InOutCubic(t);
            // A quadratic Bézier curve: ctrl pulls the path towards itself, but the file doesn't
            // pass through it.
            rt.AnchoredPosition = Vector2.Lerp(
                Vector2.Lerp(scanner.startPos, ctrl, along), Vector2.Lerp(ctrl, scanner.endPos, along), along);
            // t = 0.15 and t = 0.85 both feed 0.5 to the easing, so a file shrinks just as it
            // grew.
            rt.Scale = new Vector2(Ease.OutCubic(Math.Min(t, 1 - t) / edgeScale));
            rt.Rotation = AngleAt(along);
        }

        private static int EitherSign() => Dice.Range(0, 2) * 2 - 1;

        private void HideAt(Vector2 place) => (rt.AnchoredPosition, rt.Scale, rt.Rotation) = (place, Vector2.Zero, 0);

        private void DrawRocking()
        {
            // Two to four swings, hence three to five knots.
            var knots = Dice.Range(wobbleMin, wobbleMax + 1) + 1;
            (knotTimes, knotAngles) = (new float[knots], new float[knots]);
            for (var k = 1; k < knots; k++)
                knotTimes[k] = knotTimes[k - 1] + Dice.Range(0.15f, 0.5f);

            // Dividing by total spreads the knots from 0 to 1: gaps of 0.2 and 0.3 give 0, 0.4 and
            // 1. The sign flips at each knot, so the file tilts to alternate sides.
            var (total, sign) = (knotTimes[^1], EitherSign());
            for (var k = 0; k < knots; k++, sign = -sign)
                (knotTimes[k], knotAngles[k]) = (knotTimes[k] / total, sign * Dice.Range(wobbleDegMin, wobbleDegMax));
        }

        private float AngleAt(float along)
        {
            var k = 0;
            // Stops at the last knot but one, so that k + 1 stays within the arrays.
            while (k < knotTimes.Length - 2 && along > knotTimes[k + 1])
                k++;
            var share = (along - knotTimes[k]) / (knotTimes[k + 1] - knotTimes[k]);
            return Maths.Lerp(knotAngles[k], knotAngles[k + 1], Ease.InOutCubic(share));
        }
    }
}
