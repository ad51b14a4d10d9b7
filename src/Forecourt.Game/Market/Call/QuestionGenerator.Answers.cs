/*
 * Handles a click on a question: it counts the question, checks that the car can have the
 * breakdown at all, then rolls whether the seller admits it. Each answer is stored in the car's
 * row before it is spoken, and afterwards new questions are drawn. The fourth click is not
 * answered but ends the questioning, with a discount if anything was admitted. What is stored here
 * later guides the repair cost and the draws of WeaknessGenerator.
 */
namespace Forecourt.Game.Market;

public sealed partial class QuestionGenerator
{
    /// <summary>This question gets no answer: the seller has had enough.</summary>
    private const int LastQuestion = 4;

    /// <summary>
    /// An engine with less volume than this counts as electric.
    /// </summary>
    private const float SmallestEngineVolume = 0.1f;

    /// <summary>The seller's stock lines, by their numbers among the interface texts.</summary>
    private enum Line
    {
        /// <summary>
        /// The four numbers from here to LastNothingToAdmit form one range, from which
        /// EndQuestioning picks at random.
        /// </summary>
        FirstNothingToAdmit = 66,
        LastNothingToAdmit = 69,
        CarIsElectric = 70,
        NotInThisEngine = 71,
        NotInThisBody = 72,
        NotInThisTransmission = 73,
        NotInThisSuspension = 74,
        NotInTheseElectrics = 75,
        Discount = 96,
        CarTooOld = 99,
    }

    /// <summary>
    /// The generator sits on the popup and the controller on the object above it.
    /// </summary>
    private CallPopupController Call => Object.GetInParents<CallPopupController>()!;

    public static void AddBreakdownToMetric(int carId, int weaknessId, bool isAdmitted)
    {
        var car = G.O.Metrics.GetRowData<MetricTempCars>(carId);
        if (isAdmitted)
        {
            // An admitted breakdown goes into both lists: the first makes it a real fault of the
            // car, the second makes it known to the player and counts it in the repair cost.
            car.breakdowns = IdList.With(car.breakdowns, weaknessId);
            car.breakdownsFound = IdList.With(car.breakdownsFound, weaknessId);
        }
        else
        {
            // Remembered so that the draws for an ordinary car do not add what the seller has
            // denied.
            car.breakdownsExcluded = IdList.With(car.breakdownsExcluded, weaknessId);
        }

        G.O.Metrics.UpdateRowData(car);
    }

    public void OnQuestionButtonClicked(ButtonQuestionId button)
    {
        if (button.weaknessID <= 0)
        {
            Log.Info("Вопрос без id");
            return;
        }

        var car = G.O.Metrics.GetRowData<MetricTempCars>(G.O.PlayerData.currentCarIdForPurchase);
        try
        {
            // Counted before the check, so a question that the car rules out uses up a turn too.
            if (++answeredCount >= LastQuestion)
            {
                EndQuestioning(car);
                return;
            }

            // When this is false, the check has already put any explanation into the seller's
            // line, and nothing is stored.
            if (IsWeaknessPossibleInCar(button.weaknessID, car.id))
                Answer(G.O.Dictionary.GetRowData<Weakness>(button.weaknessID), car);
        }
        catch
        {
            // An answer that could not be stored was not given: the same question may be asked again.
            answeredCount--;
            throw;
        }

        RenewQuestions();
    }

    /// <summary>When the car cannot have the breakdown, the seller says why.</summary>
    public bool IsWeaknessPossibleInCar(int weaknessId, int carId)
    {
        Log.Info($"[IsWeaknessPossibleInCar] START weaknessId={weaknessId}, carId={carId}");
        if (G.O.Dictionary.Row<Weakness>(weaknessId) is not { } weakness)
            return false;

        var (part, car) = ((PartType)weakness.type, G.O.Metrics.Row<MetricTempCars>(carId));
        if (part == PartType.Engine && !FitsEngine(weaknessId, G.O.Dictionary.Row<Engines>(car?.engineID ?? 0)))
            return false;
        // Without a row there is no year or exception to test, so the breakdown is let through.
        if (car is null)
            return true;
        if (!WeaknessGenerator.IsYearOkForCar(car.year, weakness))
        {
            Log.Info($"[IsWeaknessPossibleInCar] ОТКЛОНЕНО ПО ГОДУ: carYear={car.year}, weaknessYear={weakness.year}");
            return Refuse(Line.CarTooOld);
        }

        // A car without a row of exceptions can have the breakdown; only a row that exempts this
        // part leads to a refusal.
        return G.O.Dictionary.Find<CarBlocksExceptions>(row => row.carID == car.carDictId)?.Exempts(part) != true
            || Refuse(ExemptionLine(part));
    }

    private static Line ExemptionLine(PartType part) => part switch
    {
        PartType.Engine => Line.NotInThisEngine,
        PartType.Transmission => Line.NotInThisTransmission,
        PartType.WheelDrive => Line.NotInThisSuspension,
        PartType.Electrics => Line.NotInTheseElectrics,
        _ => Line.NotInThisBody,
    };

    /// <summary>
    /// The order matters: an electric engine is refused as electric even when the question is about
    /// the turbo.
    /// </summary>
    private bool FitsEngine(int weaknessId, Engines? engine) => engine switch
    {
        null => false,
        { volume: < SmallestEngineVolume } => Refuse(Line.CarIsElectric),
        { is_turbo: not 1 } when weaknessId == KnownBreakdown.TurboFault => Refuse(Line.NotInThisEngine),
        _ => true,
    };

    private bool Refuse(Line reason)
    {
        Say(reason);
        return false;
    }

    private void Say(Line line) => QuestionText.Text = G.O.L10n.GetText((int)line);

    /// <summary>The questions close once the discount, if any, is stored.</summary>
    private void EndQuestioning(MetricTempCars car)
    {
        // The row was read at the click, after the earlier answers were stored, so it shows all
        // admissions.
        var hasAdmitted = IdList.Read(car.breakdownsFound).Count > 0;
        // Comes first, so that if it throws, the questions are still open and the click is
        // uncounted.
        if (hasAdmitted)
            Call.DiscountGenerator();
        questionList.Interactable = false;
        Call.QwestionsBlockSwitcher();
        if (!hasAdmitted)
        {
            Say((Line)Dice.Range((int)Line.FirstNothingToAdmit, (int)Line.LastNothingToAdmit + 1));
            return;
        }

        Say(Line.Discount);
    }

    private void Answer(Weakness weakness, MetricTempCars car)
    {
        // The count already includes this question. With a factor of 50 and rarity 2 the chance is
        // 70 for the first question, 30 for the second and 10 for the third.
        var chance = CallRules.AdmissionChance(car.dependabilityFactor, weakness.chance, answeredCount);
        var roll = Dice.Range(1, 100);
        // A lucky car has nothing to admit, so every roll ends in a denial, which is stored like
        // any other.
        var admits = roll <= chance && !G.O.PlayerData.isLuckyCar;
        var odds = $"id={weakness.id}, шанс={chance}%, бросок={roll}";
        var pressure = CallRules.Pressure(answeredCount);
        Log.Info(admits
            ? $"Поломка найдена ({odds}, dependabilityFactor ={car.dependabilityFactor}, "
                + $"influence ={CallRules.Influence(weakness.chance)}  answeredCountFactor={pressure} )"
            : $"Поломка не найдена ({odds}, answeredCountFactor={pressure})");

        AddBreakdownToMetric(car.id, weakness.id, admits);
        if (admits)
            Admit(weakness.id);
        else if (Dice.Range(0, 2) == 0)
            Say<L10nTypes.SellerAnswerNoBreakdown_1>(weakness.id);
        else
            Say<L10nTypes.SellerAnswerNoBreakdown>(weakness.id);
    }

    private void Admit(int weaknessId)
    {
        Say<L10nTypes.SellerAnswerYesBreakdown>(weaknessId);
        Call.ProblemsBlockSwitcher();
        WeaknessIconHolder.Add(iconTemplate, WeaknessBlock, weaknessId);
        Sounds.Play(Sounds.DefectFound);
        // Each admission makes the meeting one energy cheaper; MeetSeller charges this price.
        SetEnergyPrice(energyPrice - 1);
    }

    /// <summary>
    /// The dots stand in when the breakdown has no answer of this kind.
    /// </summary>
    private void Say<TAnswers>(int weaknessId) where TAnswers : LocalizedType =>
        QuestionText.Text = G.O.L10n.GetTextOr<TAnswers>(weaknessId, "…");
}
