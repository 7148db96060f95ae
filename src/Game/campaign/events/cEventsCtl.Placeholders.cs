/*
 * Rewrites an event text in three passes: named placeholders first, then the crewman's name, then
 * a possible swap for a random text of another event group. Values come from the live battle, map
 * and save, and are fetched only when the text asks for them.
 */
namespace Gatewake.Game;

// Fills the names of ships, places and crewmen into event texts.
public partial class cEventsCtl
{
    const string CrewmanPlaceholder = "_crewmen";
    const string RandomTextMarker = "HEADER_";
    const int EventShipSlots = 3;

    public string ReplaceSpecNames(string cText)
    {
        string text = Capitalize(cText);
        // Slots count from 1 and index lstGuiShip directly. The lambda runs inside Fill, before
        // slot moves on, so it sees the right number.
        for (int slot = 1; slot <= EventShipSlots; slot++)
            text = Fill(text, $"_EnemyShipName{slot}_", () => ShipNameIn(slot));
        text = Fill(text, "_SectorName_", () => GV.SectorMapCtl.Map.SectorName);
        text = Fill(text, "_GateName_", () => GV.SectorMapCtl.GetCurrGate().GateName);
        text = Fill(text, "_StarName_", () => GV.SectorMapCtl.GetCurrGate().GateName);
        text = Fill(text, "_ShipName_", () => ShipNameIn(GV.vSave.IdShip));
        text = Fill(text, "_Score_", () => GV.GuiBattle.CalcScore().ToString());
        // The second capitalisation serves texts that began with a placeholder or were drawn at
        // random, whose first letter is known only now.
        return Capitalize(DrawRandomText(FillCrewman(text)));
    }

    static string Fill(string text, string placeholder, Func<string> value) =>
        text.Contains(placeholder) ? text.Replace(placeholder, value()) : text;

    static string ShipNameIn(int slot) => GV.GuiBattle.lstGuiShip[slot].GuiShip.currShip_c?.ShipName ?? "";

    /// <summary>The first crewman whose race the text mentions lends his name.</summary>
    static string FillCrewman(string text)
    {
        if (!text.Contains(CrewmanPlaceholder))
            return text;

        foreach (cGuiCrewmen crewman in GV.MultiCtl.MyShip.aCrewmens)
        {
            string race = crewman.cCrewString.RaceType.ToString();
            // The race may stand anywhere in the text, but only the placeholder carrying that race
            // is replaced.
            if (text.Contains(race))
                return text.Replace($"{CrewmanPlaceholder}{race}_", crewman.cCrewmen.CrewmenName);
        }
        return text;
    }

    /// <summary>A text that names a group after the marker stands for any one of that group's texts.</summary>
    string DrawRandomText(string text)
    {
        int marker = text.IndexOf(RandomTextMarker, StringComparison.Ordinal);
        if (marker < 0)
            return text;

        // Everything after the marker is the group id and anything before it is dropped:
        // "HEADER_RUMOUR" draws from RUMOUR.
        string group = text[(marker + RandomTextMarker.Length)..];
        List<EventString> rows =
        [
            .. GetElementsByEventID(EventString.HeadKey(group))
                .Where(row => GV.CondCtl.CheckCondNew(row.ConditionID, GV.vSave.CurrIdShip)),
        ];
        return rows.Count == 0 ? "" : Rng.Pick(rows).LangText;
    }

    /// <summary>
    /// The length test keeps text[0] from throwing when no random row qualified and the text is
    /// empty.
    /// </summary>
    static string Capitalize(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
