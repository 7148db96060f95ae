/*
 * Decides what to do once no enemy is about, and picks the next gate or sector. UseThePeace rests,
 * trades, refits and at last opens the map, one step per move; with a map open, MoveInRun calls
 * ChooseGate or ChooseSector instead. The visit field carries what was done at this gate and is
 * replaced when the ship gets under way. Gates are weighed by WaysTo, which measures the way to a
 * goal, and Appeal, which rates the gate itself.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Playtest;

// What he does at a quiet gate, and where he goes from there.
public sealed partial class Player
{
    const int LowFuel = 4;
    const int GatesPerSector = 9;
    const int FewestSectors = 3, MostSectors = 8;
    const int JumpsToCrossASector = 4;

    // Shares of the hull.
    const float FitToTravel = 0.7f, FitForTheBoss = 0.9f;

    /// <summary>Long enough for whatever follows a fight to come up.</summary>
    const float SettlingSeconds = 2;

    const float LongestRest = 120;

    /// <summary>What he remembers of the gate he is at.</summary>
    sealed class Visit
    {
        public readonly List<string> Answers = [];
        public double? PeaceSince;
        public bool Traded, Refitted;
        public Duel? Duel;
    }

    /// <summary>How many he would like to see before the boss's, where the choice is his.</summary>
    readonly int sectorsWanted = dice.Next(FewestSectors, MostSectors + 1);

    Visit visit = new();

    static int Fuel => Ship.Stock(eParamType.Platan);
    static CompaignString Campaign => BattleScreen.cCompaignString;
    static IEnumerable<Gate_c> Gates =>
        GV.SectorMapCtl.Map.GateMap.SelectMany(column => column).Where(gate => gate.GateEvent != "");
    static IEnumerable<Sector_c> Sectors =>
        GV.QuadMapCtl.Quad.SectorMap.SelectMany(column => column).Where(sector => !sector.bDisabled);
    static bool InBadWeather => GV.EventsCtl.currBG?.BgType is eBgType.MeteorStorm or eBgType.Protostar or eBgType.NebulaStorm;

    void UseThePeace()
    {
        visit.Duel = null;
        // The clock starts at the first peaceful move and keeps its value after that, so rested is
        // 0 at first.
        double rested = Now - (visit.PeaceSince ??= Now);
        RestorePower();
        CommandCrew(useAi: false, boarders: []);
        // He waits 2 seconds in any case, then up to 120 while he needs rest and the weather
        // allows it. After that he goes on even if he is not restored. Power and crew are seen to
        // before this return, so also while he waits.
        if (rested < SettlingSeconds || (rested < LongestRest && !InBadWeather && NeedsRest))
            return;
        if (!visit.Traded && BattleScreen.btnShop.Owner.ActiveSelf)
            Trade();
        else if (!visit.Refitted && BattleScreen.btnInv.Owner.ActiveSelf)
            Refit();
        else
            OpenMap();
    }

    void OpenMap()
    {
        if (!BattleScreen.btnMap.bDisable)
            Click(BattleScreen.btnMap);
    }

    void ChooseGate()
    {
        look("gates");
        Gate_c here = GV.SectorMapCtl.GetCurrGate();
        Dictionary<Gate_c, int> toExit = WaysTo(IsExit), toTrader = WaysTo(IsOpenShop);
        // A gate without a way to an exit is left out, which is why toExit can be indexed below.
        List<cGuiBtn> gates = GatesInReach
            .FindAll(gate => cSectorMapCtl.FuelCost(gate) <= Fuel && toExit.ContainsKey(gate.BtnGate));
        // Admits only gates strictly nearer to the goal than this one, so he cannot go back and
        // forth. If this gate has no way, its value is 0, nothing is nearer, and the result is
        // null.
        cGuiBtn? Towards(Dictionary<Gate_c, int> ways) => gates
            .Where(gate => ways.GetValueOrDefault(gate.BtnGate, int.MaxValue) < ways.GetValueOrDefault(here))
            .MaxBy(gate => Appeal(gate) - 4 * ways[gate.BtnGate]);

        bool shops = NeedsATrader && HasJumpsToSpare(toExit.GetValueOrDefault(here) + toTrader.GetValueOrDefault(here));
        // A needed trader comes first, then a detour, then the way out. Among detours a low GateX
        // counts in a gate's favour.
        cGuiBtn? next = (shops ? Towards(toTrader) : null)
            ?? gates.Where(gate => IsWorthADetour(gate.BtnGate, toExit[gate.BtnGate]))
            .MaxBy(gate => Appeal(gate) - 2 * gate.BtnGate.GateX)
            ?? (IsExit(here) ? gates.MaxBy(Appeal) : Towards(toExit));
        if (next is null)
        {
            Click(GV.SectorMapCtl.BtnWait.Owner.ActiveSelf ? GV.SectorMapCtl.BtnWait : GV.SectorMapCtl.BtnCancel);
            // Trade and refit are open to him again, but PeaceSince is kept so that he does not
            // begin another long rest.
            visit = new Visit { PeaceSince = visit.PeaceSince };
            return;
        }
        Click(next);
        // If the click on the gate has already started the jump, there is nothing left to confirm.
        if (!GV.SectorMapCtl.bUnderWay)
            Click(GV.SectorMapCtl.BtnOk);
    }

    static bool IsExit(Gate_c gate) => gate.GatesKind is eGatesKind.SectorEnd or eGatesKind.Miniboss;

    static bool IsOpenShop(Gate_c gate) => gate is { GatesKind: eGatesKind.Trade, bDisabled: false } && !WillBePatrolled(gate);

    /// <summary>The length of each gate's shortest way to a goal, a jump counting as one more than the fuel it takes.</summary>
    static Dictionary<Gate_c, int> WaysTo(Func<Gate_c, bool> isGoal)
    {
        // Dijkstra's algorithm, run backwards from all goals at once. A gate can be queued several
        // times; the first time it comes out has the shortest way, and TryAdd turns down the later
        // ones. Gates that no goal can be reached from get no entry.
        Dictionary<Gate_c, int> ways = [];
        var open = new PriorityQueue<Gate_c, int>(Gates.Where(isGoal).Select(goal => (goal, 0)));
        while (open.TryDequeue(out Gate_c? gate, out int way))
        {
            if (!ways.TryAdd(gate, way))
                continue;
            foreach (Gate_c other in Gates)
            {
                int distance = new MapCell(gate.GateX, gate.GateY).DistanceTo(new MapCell(other.GateX, other.GateY));
                // Distances of 1 to 3 add 2 to the way, 4 and 5 add 3, because the halving rounds
                // down.
                if (distance <= cSectorMapCtl.BaseReach)
                    open.Enqueue(other, way + 1 + Math.Max(1, distance / 2));
            }
        }
        return ways;
    }

    /// <summary>
    /// With a way out of 6 he needs at least 5 fuel, and 9 less the visited gates must exceed 6 / 4
    /// = 1, so at most 7 may have been visited. In the boss's sector a hull below 90% rules detours
    /// out.
    /// </summary>
    static bool IsWorthADetour(Gate_c gate, int wayOut) =>
        !gate.bDisabled && !IsExit(gate) && !WillBePatrolled(gate) && HasJumpsToSpare(wayOut) && Fuel > wayOut / 2 + 1
        && GatesPerSector - Gates.Count(visited => visited.bDisabled) > wayOut / 4
        && !(SectorsAhead == 0 && Ship.Hull.GetCoef() < FitForTheBoss);

    /// <summary>
    /// Only CatchUp campaigns count jumps. A way of 6 with two sectors ahead needs more than 3 + 1
    /// + 8 = 12 left.
    /// </summary>
    static bool HasJumpsToSpare(int way) =>
        Campaign.CampagnType != eCampagnType.CatchUp || GV.vSave.GateLeftCnt > way / 2 + 1 + JumpsToCrossASector * SectorsAhead;

    /// <summary>
    /// Under a time limit, 5 left and a Chase of 3 give 5 + 2 - 3 = 4, so gates with GateX up to 4
    /// are ruled out.
    /// </summary>
    static bool WillBePatrolled(Gate_c gate) =>
        gate.bInChase
        || (Campaign.CampagnType == eCampagnType.TimeLimit && gate.GateX <= GV.vSave.TimeLimitLeftCnt + 2 - Campaign.Chase);

    static bool NeedsWelding => CanBeWelded && Ship.Hull.GetCoef() < (SectorsAhead == 0 ? FitForTheBoss : FitToTravel);

    /// <summary>
    /// Below 20 scrap no need sends him to a shop, and a lack of guns does so only from 65.
    /// </summary>
    static bool NeedsATrader => Scrap >= Savings && (Fuel < LowFuel || NeedsWelding || (LacksGuns && Scrap >= GunPrice));

    float Appeal(cGuiBtn button)
    {
        Gate_c gate = button.BtnGate;
        bool fit = Ship.Hull.GetCoef() >= FitToFight;
        // A gate whose picture is clear is rated as unknown, so he does not use a kind that the
        // map does not show.
        eGatesKind shown = button.imgSectorType.Sprite == Sprite.Clear ? eGatesKind.none : gate.GatesKind;
        int promise = shown switch
        {
            _ when gate.bDisabled => fit ? -4 : 2,
            eGatesKind.Trade => Scrap >= Riches ? 6 : -6,
            eGatesKind.Hostile => fit ? 2 : -8,
            eGatesKind.Quest => 5,
            eGatesKind.Empty or eGatesKind.Nebula => -2,
            _ => 0,
        };
        // A new hostile gate at 2 fuel rates 2 - 8 = -6 for a fit ship, and 10 less if patrolled.
        // The random fraction stays below 1 and settles ties.
        return promise - (WillBePatrolled(gate) ? 10 : 0) - 4 * cSectorMapCtl.FuelCost(button) + dice.NextSingle();
    }

    static Sector_c Lair => Sectors.LastOrDefault(sector => sector.SectorType == eSectorType.Boss) ?? Sectors.Last();

    /// <summary>By the shortest way.</summary>
    static int SectorsAhead => (Distance(GV.QuadMapCtl.GetCurrSector(), Lair) + cQuadMapCtl.Reach - 1) / cQuadMapCtl.Reach;

    static int Distance(Sector_c from, Sector_c to) =>
        new MapCell(from.SectorX, from.SectorY).DistanceTo(new MapCell(to.SectorX, to.SectorY));

    void ChooseSector()
    {
        look("sectors");
        Sector_c here = GV.QuadMapCtl.GetCurrSector(), lair = Lair;
        bool hasTime = Campaign.CampagnType != eCampagnType.CatchUp
            || GV.vSave.GateLeftCnt > JumpsToCrossASector * (SectorsAhead + 2);
        // With 5 wanted he roams until 4 sectors have ended, then heads for the lair.
        bool roams = hasTime && SectorsInReach.Count > 0 && Battle.SectorsEnded + 1 < sectorsWanted;

        // In a dead end the map offers the visited sectors.
        List<cGuiBtn> offered = SectorsInReach is [_, ..] fresh
            ? fresh
            : GV.QuadMapCtl.lstMapBtn.FindAll(cell => !cell.bDisable && !cell.BtnSector.bDisabled && cell.BtnSector != here);
        // Tuples compare from left to right and false sorts before true. Roaming thus takes the
        // lair last, then prefers a low SectorX, then the smaller threat; otherwise nearness to
        // the lair comes first.
        Click(roams
            ? offered.MinBy(cell => (cell.BtnSector == lair, cell.BtnSector.SectorX, cQuadMapCtl.RowOf(cell.BtnSector).Threat))
            : offered.MinBy(cell => (Distance(cell.BtnSector, lair), cQuadMapCtl.RowOf(cell.BtnSector).Threat)));
        Click(GV.QuadMapCtl.BtnOk);
    }
}
