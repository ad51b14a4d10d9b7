namespace Forecourt.Playtest;

public enum TraderStyle
{
    /// <summary>Picks his advert, asks, inspects, haggles, walks away from bad cars and buys tools.</summary>
    Careful,

    /// <summary>Buys the first car that he can afford, unseen, and mends what others find.</summary>
    Careless,
}
