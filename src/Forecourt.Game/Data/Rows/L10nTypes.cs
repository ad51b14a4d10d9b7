/*
 * Declares the tables of translated texts, one class for each table. The language columns come
 * from LocalizedType, so a class needs a body only for a further column. Code picks a table by
 * passing its class as a type argument.
 */
namespace Forecourt.Game.Data.L10nTypes;

/// <summary>The interface texts.</summary>
public sealed class Generic : LocalizedType
{
    public string? key { get; set; }
}

public sealed class Car_Bodies : LocalizedType;

/// <summary>
/// Shares its name with the car model row in DictTypes, so code that uses both namespaces must
/// qualify it.
/// </summary>
public sealed class Cars : LocalizedType;

public sealed class SellerGreetingText : LocalizedType;

public sealed class SellerGreetingText_Female : LocalizedType;

public sealed class BreakageQuestions : LocalizedType;

public sealed class SellerAnswerNoBreakdown : LocalizedType;

public sealed class SellerAnswerNoBreakdown_1 : LocalizedType;

public sealed class SellerAnswerYesBreakdown : LocalizedType;

public sealed class LevelNameTxt : LocalizedType;

public sealed class SkillGroupesNames : LocalizedType;

public sealed class Driver_name : LocalizedType;

/// <summary>
/// Its ids are those of GarageLevels: GetGarageName looks up the text by the garage row's id.
/// </summary>
public sealed class GarageNameTxt : LocalizedType;

public sealed class GarageQualityTxt : LocalizedType;

public sealed class BuyerFirstQuestion : LocalizedType;

public sealed class BuyerCanCheckQuestion : LocalizedType;

public sealed class BuyerConsentToBuy : LocalizedType;

public sealed class BuyerRejection : LocalizedType;

public sealed class BuyerBargaining : LocalizedType;

public sealed class BuyerIfRejectionToCheck : LocalizedType;

public sealed class SkillsNames : LocalizedType;

public sealed class SkillsDesc : LocalizedType;

public sealed class WeaknessNames : LocalizedType;

public sealed class TutorialPhrases : LocalizedType;

public sealed class RateGameAnswers : LocalizedType;
