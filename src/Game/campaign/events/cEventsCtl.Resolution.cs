namespace Gatewake.Game;

// Turns a reference (an event id, a list id or comma-separated ids) into the event to show.
public partial class cEventsCtl
{
    /// <summary>Stands in when a jump list or a gate has nothing to offer.</summary>
    public const string FallbackEventID = "EVENT_DUTY";

    const int MaxJumps = 7;
    const int MaxPasses = 20;

    /// <summary>Follows jump lists to the event to show; the master is the last event that jumped.</summary>
    public Gate_c DecodeEventTree(string? sEventID)
    {
        string current = GV.ListsCtl.GetElement(sEventID);
        if (current.Contains(','))
            current = SelectEventForJump(current);

        var result = new Gate_c();
        for (int pass = 1; pass <= MaxPasses; pass++)
        {
            string next = CheckEventJump(current);
            result.GateID = next;
            if (next != current)
                result.MasterGateID = current;

            if (GetHead(next.Trim()) is { EventToJumpID: "" })
            {
                // An event whose jump list offered nothing is shown itself.
                if (next == FallbackEventID && current.Length > 0)
                    result.GateID = current;
                break;
            }
            if (pass >= MaxJumps && next != current && next.Length > 0)
                break;
            current = next;
        }

        if (result.GateID.Length == 0)
            result.GateID = result.MasterGateID;
        return result;
    }

    /// <summary>One jump from an event's head: the event itself when it has no jump list, empty when it has no rows.</summary>
    public string CheckEventJump(string sEvents)
    {
        IReadOnlyList<EventString> rows = GetElementsByEventID(EventString.HeadKey(sEvents));
        if (rows.Count == 0)
        {
            // A list stands for itself when it has nothing to offer just now, which is no fault.
            if (sEvents != "" && !cListsCtl.IsListId(sEvents))
                ContentLog.Problem($"There is no event {sEvents}.");
            return "";
        }

        EventString? head = rows.FirstOrDefault(row => row.EventType == eEventType.EventHead && row.EventToJumpID.Length > 0);
        return head is null ? sEvents : SelectEventForJump(head.EventToJumpID);
    }

    /// <summary>Draws one of the comma-separated events that may happen now.</summary>
    public string SelectEventForJump(string sEvents)
    {
        List<string> candidates =
        [
            .. sEvents.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(MayHappen),
        ];
        return candidates.Count == 0 ? FallbackEventID : Rng.Pick(candidates);
    }

    bool MayHappen(string eventId) =>
        GetHead(eventId) is not { } head
        || (GV.CondCtl.CheckCondNew(head.ConditionID, GV.vSave.CurrIdShip)
            && !MyTools.ArrContains(GV.vSave.aEndedPerRunEvents, head.EventID));
}
