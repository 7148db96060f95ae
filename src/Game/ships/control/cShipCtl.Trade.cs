namespace Gatewake.Game;

// Stocking a trader. Its wares lie in its own hold.
public sealed partial class cShipCtl
{
    const int DefaultWaresPerKind = 3;

    /// <summary>Replaces the trader's stock, within the limits of its slot's mode text or else the default ones.</summary>
    public void PrepareForTrade(cGuiShip pGuiShip, string sLimits)
    {
        cGuiShip player = GV.MultiCtl.MyShip;
        if (pGuiShip == player)
            return;

        Ship_c trader = pGuiShip.currShip_c;
        ShipString row = pGuiShip.MyShipString;
        trader.CargoStaff = new Cargo_c?[Ship_c.CargoSlots];
        GV.vSave.CurrIdShip = player.currShip_c.ShipIdx;
        EnumArray<eCargoType, int> limits = TradeLimits(sLimits, player);

        Stock(eCargoType.Systems, SystemsLackedBy(player.currShip_c));
        Stock(eCargoType.Droid, Named(trader.aDroid.Select(droid => droid is { bInstalled: true } ? droid.DroidID : null)));
        Stock(eCargoType.Weapon, ListedOr(row.ListTradeWeapons, trader.aDroidFixed.Select(turret => turret?.WeaponID)));
        IEnumerable<string?> ownCrew = trader.aCrewmens.Select(crewman => crewman?.CrewmenID).Where(IsHireable);
        Stock(eCargoType.Crewmen, ListedOr(row.ListTradeMen, ownCrew));
        if (row.ListTradeCubies == "")
            MyTools.CargoArrAdd(trader.CargoStaff, GV.ListsCtl.GetElement("LIST_ALL_CUBES"), eCargoType.Cube, "");
        else
            Stock(eCargoType.Cube, ListedOr(row.ListTradeCubies, []));

        void Stock(eCargoType kind, IEnumerable<string?> ids)
        {
            // A full hold takes no more, however many wares the limit allows.
            foreach (string? id in ids.Take(limits[kind]))
            {
                string? name = kind == eCargoType.Crewmen ? GV.CrewCtl.GetCrewStrByID(id)?.GetName(null) : "";
                if (!MyTools.CargoArrAdd(trader.CargoStaff, id, kind, name))
                    break;
            }
        }

        static bool IsHireable(string? id) => GV.CrewCtl.GetCrewStrByID(id) is { RaceType: not eRaceType.Droid };

        static IEnumerable<string?> Named(IEnumerable<string?> ids) => ids.Where(id => !string.IsNullOrEmpty(id));

        // Entries without an id are left out before the draw, which otherwise goes one unit of their weight at a time.
        static IEnumerable<string?> ListedOr(string listId, IEnumerable<string?> ownWares) =>
            Named(listId == "" ? ownWares : GV.ListsCtl.DrawableWithoutReplacement(listId, id => id != ""));
    }

    static bool NamesTradeLimits(string mode) => mode.Contains("TR", StringComparison.Ordinal);

    /// <summary>By default a working cargo bay lets the player see more of each kind.</summary>
    static EnumArray<eCargoType, int> TradeLimits(string text, cGuiShip player)
    {
        var limits = new EnumArray<eCargoType, int>();
        if (!NamesTradeLimits(text))
        {
            int cargoLevel = player.GuiCargoSystem is { Power.cParam.bSystemEnabled: true } cargo ? cargo.cSystemStr.SystemLvl : 0;
            foreach (eCargoType kind in Enum.GetValues<eCargoType>())
                limits[kind] = DefaultWaresPerKind + cargoLevel;
        }

        foreach (Markup element in Markup.Split(text).Select(part => new Markup(part)))
        {
            try
            {
                int min = element.Int("min");
                limits[element.Enum<eCargoType>("trade_type")] = Rng.Range(min, Math.Max(min, element.Int("max")));
            }
            catch (ContentException problem)
            {
                ContentLog.Problem($"Trade limit skipped: {problem.Message}");
            }
        }
        return limits;
    }

    static List<string?> SystemsLackedBy(Ship_c ship)
    {
        List<string?> ids =
        [
            .. ship.aSystems.OfType<System_c>()
                .Where(system => !system.bInstalled || string.IsNullOrEmpty(system.SystemID))
                .Select(system => system.SystemID),
        ];
        MyTools.reshuffle(ids);
        return ids;
    }
}
