/*
 * Shows a breakdown by its id, with the icon and name that RepairHelper gives. SetupNameAndIcon
 * checks the id first, while ShowBreakdown leaves that to its caller.
 */
namespace Forecourt.Game.Garage;

/// <summary>The icon and the name of a breakdown.</summary>
public class BtnNoProblemController : Component
{
    public required Image icon { get; init; }
    public required Label titleText { get; init; }

    public void SetupNameAndIcon(int id)
    {
        // Ids of zero or less leave the former icon and name in place.
        if (id <= 0)
        {
            Log.Warning($"[WeaknessBlocController] Некорректный weaknessId={id}");
            return;
        }

        ShowBreakdown(id);
        Log.Info($"[WeaknessBlocController] Инициализирована поломка id={id}: {titleText.Text}");
    }

    protected void ShowBreakdown(int id)
    {
        icon.Sprite = RepairHelper.GetWeaknessIcon(id);
        // Without a picture the image is switched off, and comes back with the next breakdown that
        // has one.
        icon.Enabled = icon.Sprite is not null;
        titleText.Text = RepairHelper.GetWeaknessName(id);
    }
}
