/*
 * Narrows the catalogue by country, then year, then price, and passes the surviving model ids on
 * to be drawn and stored. CountryFilter starts the chain and each step calls the next, so a step
 * that returns early ends the search. It ends either with an empty result or with the popup for
 * the level needed. TopWithin applies the player's level to the year and the price alike, and both
 * steps share the one-time pass through restCanFindAnyCar.
 */
namespace Forecourt.Game.Market;

// Each step hands the models that are left to the next.
public sealed partial class StartCarSearching
{
    private const int OffersPerSearch = 10;

    private static Levels? PlayerLevel => G.O.Dictionary.Row<Levels>(G.O.PlayerData.level);

    private static List<int> ModelIds(Predicate<Cars> matches) =>
        G.O.Dictionary.FindAll(matches).ConvertAll(model => model.id);

    private void CountryFilter()
    {
        // Holds the models left after the country step only; the later steps don't narrow it.
        candidateCarIds = ModelIds(model => Country == AnyCountry || model.country == Country);
        YearFilter(candidateCarIds);
    }

    private void YearFilter(List<int> ids)
    {
        if (ids.Count == 0)
        {
            WriteToMetric([]);
            return;
        }

        if (PlayerLevel is null)
            Log.Warning($"[YearFilter] Не найден уровень {G.O.PlayerData.level} в таблице Levels");
        if (TopWithin(PlayerLevel?.min_year ?? 0, StartYear, FinishYear, FinishYear != NoFinishYear) is not { } top)
        {
            ShowNeedLevelPopup(isYearLimit: true);
            return;
        }

        // The capped year is written back because YearGenerator draws from it too. A model fits if
        // its years overlap the window: one made from 2003 to 2009 fits 2005 to 2012.
        FinishYear = top;
        PriceFilter(ModelIds(model =>
            ids.Contains(model.id) && model.year_min <= FinishYear && model.year_max >= StartYear));
    }

    private void PriceFilter(List<int> ids)
    {
        if (ids.Count == 0)
        {
            WriteToMetric([]);
            return;
        }

        var limit = PlayerLevel?.price_limit ?? 0;
        Log.Warning($"[PriceFilter] price_limit={limit}");
        if (TopWithin(limit, MinPrice, MaxPrice, MinPrice != NoMinPrice) is not { } top)
        {
            ShowNeedLevelPopup(isYearLimit: false);
            return;
        }

        // PriceGenerator reads this capped value. With a top of 10000, a model of 11000 still
        // passes, as its asking price starts at about 8800.
        MaxPrice = top;
        Log.Warning($"[PriceFilter] MinPrice={MinPrice}, MaxPrice={MaxPrice}");

        // Sellers ask less than the catalogue, so a model a tenth above the window still fits it.
        var affordable = ModelIds(model =>
            ids.Contains(model.id) && model.price >= MinPrice && model.price <= MaxPrice * 1.1m);
        LimitRandomAndWrite(affordable, OffersPerSearch);
    }

    /// <summary>
    /// The top of a window under the level's limit; none when the player may not search there at all.
    /// </summary>
    private int? TopWithin(int limit, int bottom, int top, bool isChosen)
    {
        // A limit of 0, which also stands for a missing level row, caps nothing.
        if (limit <= 0)
            return top;
        if (!isChosen)
            return limit;
        // With a limit of 2010, a window of 2005 to 2015 is cut to 2010. One of 2012 to 2015 gives
        // null without a pass and keeps 2015 with one.
        if (limit < bottom)
        {
            if (G.O.PlayerData.canFindAnyCar < 1)
                return null;
            // Only marked here and spent in WriteToMetric, so a pass used for the year also lifts
            // the price limit.
            restCanFindAnyCar = true;
        }

        return bottom < limit && limit < top && !restCanFindAnyCar ? limit : top;
    }

    private void ShowNeedLevelPopup(bool isYearLimit)
    {
        var levels = G.O.Dictionary.GetTableData<Levels>();
        Log.Info(isYearLimit
            ? $"[ShowNeedLevelPopup] Поиск по году: ищем уровень, где min_year > {StartYear}"
            : $"[ShowNeedLevelPopup] Поиск по цене: ищем уровень, где price_limit >= {MinPrice}");
        // Picks the nearest level that reaches far enough, the lower id winning a tie. For a start
        // year of 2012 and levels at 2010, 2013 and 2016, it is the one at 2013.
        var needed = isYearLimit
            ? levels.Where(level => level.min_year > StartYear).MinBy(level => (level.min_year, level.id))
            : levels.Where(level => level.price_limit >= MinPrice).MinBy(level => (level.price_limit, level.id));
        if (needed is null)
        {
            Log.Warning(levels.Count == 0
                ? "[ShowNeedLevelPopup] Таблица Levels пуста"
                : $"[ShowNeedLevelPopup] Подходящий уровень не найден (isYearLimit={isYearLimit})");
            return;
        }

        G.O.popupGUI.NeedLevelPopup(needed.id);
        Log.Info($"[ShowNeedLevelPopup] Найден уровень {needed.id}: "
            + $"min_year={needed.min_year}, price_limit={needed.price_limit}");
    }
}
