namespace Forecourt.Game.Data.DictTypes;

/// <summary>A car model.</summary>
public sealed class Cars : DataType
{
    public string? image { get; set; }
    public string? name_ru { get; set; }
    public int year_min { get; set; }
    public int year_max { get; set; }
    public int price { get; set; }
    public int transmission { get; set; }
    public string? engines { get; set; }
    public string? wheel_drive { get; set; }
    public int country { get; set; }
    public int body { get; set; }
    public int driver_sex { get; set; }
    public int no_color { get; set; }
    public int collection_id { get; set; }

    /// <summary>The higher it is, the more breakdowns a car has.</summary>
    public int dependability { get; set; }
}

/// <summary>A breakdown that a car can have.</summary>
public sealed class Weakness : DataType
{
    public string? image { get; set; }
    public string? name_ru { get; set; }

    /// <summary>The wear, in percent, that it adds to its part.</summary>
    public int iznos { get; set; }

    public int repair_price_percent { get; set; }

    /// <summary>Rarity class, 1 to 5.</summary>
    public int chance { get; set; }

    public int type { get; set; }
    public int repair_time { get; set; }

    /// <summary>For a fault in the documents, its odds in percent.</summary>
    public int chance_type1 { get; set; }

    public int must_find { get; set; }

    /// <summary>The first model year in which it can occur.</summary>
    public int year { get; set; }
}

/// <summary>The parts of a model, marked 1, that cannot break down.</summary>
public sealed class CarBlocksExceptions : DataType
{
    public int carID { get; set; }
    public int engine { get; set; }
    public int transmission { get; set; }
    public int suspension { get; set; }
    public int electrics { get; set; }
    public int body { get; set; }
}

public sealed class Engines : DataType
{
    public float volume { get; set; }
    public int is_turbo { get; set; }
    public int is_electro { get; set; }
    public int hp { get; set; }
}

/// <summary>A player level; its id is its number.</summary>
public sealed class Levels : DataType
{
    public int capacity { get; set; }
    public int garage_level { get; set; }

    /// <summary>The karma that opens the level.</summary>
    public int reputation { get; set; }

    public int repair_speed { get; set; }
    public int lucky { get; set; }
    public int price_limit { get; set; }

    /// <summary>Despite its name, the newest model year that the search offers.</summary>
    public int min_year { get; set; }

    public string? picture { get; set; }
}

/// <summary>One level of a repair or diagnostic tool.</summary>
public sealed class Skills : DataType
{
    public int upgrade_price { get; set; }
    public int level { get; set; }

    /// <summary>The breakdowns that it repairs or finds.</summary>
    public string? fixlist { get; set; }

    public string? image { get; set; }
    public int type { get; set; }
    public int skill_group { get; set; }
    public int energy { get; set; }
    public int money { get; set; }
    public int repare_price_percent { get; set; }
    public int repare_chance_percent { get; set; }
    public int repare_time_percent { get; set; }
}

/// <summary>A first name or a surname.</summary>
public sealed class Driver_name : DataType
{
    public int sex { get; set; }
    public int name_type { get; set; }
    public int nationality { get; set; }
}

/// <summary>The portrait of a seller or a buyer.</summary>
public sealed class Car_driver : DataType
{
    public string? pic { get; set; }
    public int sex { get; set; }
    public int nationality { get; set; }
}

public sealed class GarageLevels : DataType
{
    public string? pic { get; set; }
    public string? work_quality_icon { get; set; }
}

/// <summary>The diagnostic skill groups offered for the part type that is one above the id.</summary>
public sealed class CarPartsForBuying : DataType
{
    public string? SkillGroupesID { get; set; }
}

/// <summary>Maps a car id of the previous version to a model's picture name.</summary>
public sealed class corona_cars : DataType
{
    public string? image { get; set; }
}

/// <summary>Maps a reputation of the previous version to a level.</summary>
public sealed class corona_levels : DataType
{
    public int old_reputation { get; set; }
    public int new_level { get; set; }
}
