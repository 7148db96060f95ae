/*
 * Finds a walking route for a crewman by A* over the linked nodes of a ship. GetPath clears the
 * nodes' scratch values, lets Search spread from the start until it takes the target from the open
 * list, and then follows the PathParent links back. The lists and the scratch values are shared,
 * so one search must end before the next begins.
 */
namespace Gatewake.Game;

// The A* search over one ship's nodes.
public sealed partial class cCrewCtl
{
    const int StepCost = 10;

    readonly List<cGuiBtnNode> open = [];
    readonly HashSet<cGuiBtnNode> closed = [];

    /// <summary>The route from the first step to the target. Empty without both ends; null when there is no way to go.</summary>
    public List<cGuiBtnNode>? GetPath(cGuiBtnNode? fromNode, cGuiBtnNode? toNode)
    {
        if (fromNode == null || toNode == null)
            return [];

        foreach (cGuiBtnNode? node in fromNode.Ship.GuiBayMap)
        {
            // A parent left on the start by an earlier search would carry the walk back past it.
            if (node != null)
                (node.PathParent, node.PathG, node.PathH) = (null, 0, 0);
        }
        bool found = Search(fromNode, toNode);
        open.Clear();
        closed.Clear();
        // A start that is also the target counts as no way to go, not as an empty route.
        if (!found || fromNode == toNode)
            return null;

        List<cGuiBtnNode> route = [];
        // The start is closed before its neighbours are offered, so it never gains a parent; the
        // walk stops there and leaves it out.
        for (cGuiBtnNode step = toNode; step.PathParent != null; step = step.PathParent)
            route.Add(step);
        route.Reverse();
        return route;
    }

    bool Search(cGuiBtnNode start, cGuiBtnNode target)
    {
        open.Add(start);
        while (open.Count > 0)
        {
            cGuiBtnNode current = TakeCheapest();
            closed.Add(current);
            if (current == target)
                return true;

            foreach (cGuiBtnNode? neighbour in current.nodeLinks)
            {
                if (neighbour != null && !closed.Contains(neighbour))
                    Offer(neighbour, current, target);
            }
        }
        return false;
    }

    /// <summary>Of equally cheap nodes, the one opened first.</summary>
    cGuiBtnNode TakeCheapest()
    {
        int best = 0;
        for (int i = 1; i < open.Count; i++)
        {
            if (open[i].PathF < open[best].PathF)
                best = i;
        }
        cGuiBtnNode cheapest = open[best];
        open.RemoveAt(best);
        return cheapest;
    }

    void Offer(cGuiBtnNode neighbour, cGuiBtnNode from, cGuiBtnNode target)
    {
        int cost = from.PathG + StepCost;
        // A node already open changes parent only for a strictly cheaper way: at PathG 30, a cost
        // of 30 is refused and 20 is taken.
        if (!open.Contains(neighbour))
            open.Add(neighbour);
        else if (cost >= neighbour.PathG)
            return;

        neighbour.PathParent = from;
        neighbour.PathG = cost;
        // The distance is cut to a whole number before it is multiplied: 2.7 units give 20, not
        // 27.
        neighbour.PathH = StepCost * (int)Vector2.Distance(neighbour.Owner.Position, target.Owner.Position);
    }
}
