/*
 * Declares as data the columns of each table and how their cells are typed, in one array per
 * database. Each entry goes through TableSchema.Of, which puts an integer id first and reads the
 * other columns from one string. TableSet.Load takes such an array and matches CSV files to its
 * names. Static fields initialise in the order they are written, so Languages, LanguageColumns and
 * TextsById must stay above Texts.
 */
namespace Forecourt.Content.Tables;

/// <summary>The tables of the two shipped databases.</summary>
internal static class Schemas
{
    /// <summary>
    /// Names split at spaces and line breaks, so the wrapping is only layout. "volume:real
    /// is_turbo" gives an integer id, a real volume and an integer is_turbo. A suffix that is no
    /// ColumnType throws when this class initialises.
    /// </summary>
    public static readonly TableSchema[] Catalogue =
    [
        TableSchema.Of("Cars", """
            image:text name_ru:text year_min year_max price transmission engines:text wheel_drive:text country body
            driver_sex no_color rare_type can_be_crashed collection_id dependability
            """),
        TableSchema.Of("Weakness", """
            image:text name_ru:text delta_price iznos repair_price_percent chance type repair_time chance_type1
            must_find year
            """),
        TableSchema.Of("CarBlocksExceptions", "carID engine transmission suspension electrics body"),
        TableSchema.Of("Engines", "volume:real is_turbo is_electro hp"),
        TableSchema.Of("Levels", """
            name:text capacity garage_level quality reputation repair_speed lucky diag_rate price_limit min_year
            repair_quality_level:text picture:text old_level
            """),
        TableSchema.Of("Skills", """
            upgrade_price level fixlist:text image:text type skill_group energy money repare_price_percent
            repare_chance_percent repare_time_percent
            """),
        TableSchema.Of("Driver_name", "sex name_type nationality"),
        TableSchema.Of("Car_driver", "pic:text sex nationality"),
        TableSchema.Of("GarageLevels", "pic:text work_quality_icon:text"),
        TableSchema.Of("CarPartsForBuying", "MainPic:text SkillGroupesID:text"),
        TableSchema.Of("corona_cars", "image:text"),
        TableSchema.Of("corona_levels", "old_reputation new_level"),
    ];

    private static readonly string[] Languages =
    [
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish", "Dutch",
        "English", "Estonian", "Faroese", "Finnish", "French", "German", "Greek", "Hebrew", "Hungarian", "Icelandic",
        "Indonesian", "Italian", "Japanese", "Korean", "Latvian", "Lithuanian", "Norwegian", "Polish", "Portuguese",
        "Romanian", "Russian", "SerboCroatian", "Slovak", "Slovenian", "Spanish", "Swedish", "Thai", "Turkish",
        "Ukrainian", "Vietnamese", "ChineseSimplified", "ChineseTraditional", "Unknown",
    ];

    /// <summary>
    /// Builds "Afrikaans:text Arabic:text" and so on, so a name added to Languages widens each
    /// table in Texts.
    /// </summary>
    private static readonly string LanguageColumns = string.Join(' ', Languages.Select(name => $"{name}:text"));

    /// <summary>
    /// Cars and Driver_name are in Catalogue too, which works because TableSet needs names to be
    /// unique only within one set.
    /// </summary>
    private static readonly string[] TextsById =
    [
        "Car_Bodies", "Cars", "SellerGreetingText", "SellerGreetingText_Female", "BreakageQuestions",
        "SellerAnswerNoBreakdown", "SellerAnswerNoBreakdown_1", "SellerAnswerYesBreakdown", "LevelNameTxt",
        "SkillGroupesNames", "Driver_name", "GarageNameTxt", "GarageQualityTxt", "BuyerFirstQuestion",
        "BuyerCanCheckQuestion", "BuyerConsentToBuy", "BuyerRejection", "BuyerBargaining", "BuyerIfRejectionToCheck",
        "SkillsNames", "SkillsDesc", "WeaknessNames", "TutorialPhrases", "RateGameAnswers",
    ];

    /// <summary>
    /// Generic alone has a key column, which makes TableSet number its rows that lack an id.
    /// </summary>
    public static readonly TableSchema[] Texts =
    [
        TableSchema.Of("Generic", $"{LanguageColumns} key:text"),
        .. TextsById.Select(name => TableSchema.Of(name, LanguageColumns)),
    ];
}
