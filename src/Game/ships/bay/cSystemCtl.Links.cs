namespace Gatewake.Game;

// Joins the places of a ship into the graph that crewmen walk and that tells each door its two sides.
public sealed partial class cSystemCtl
{
    /// <summary>Left, right, up, down: the order of a node's links.</summary>
    static readonly (int X, int Y)[] LinkDirections = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    public static void LinkNodes(cGuiBtnNode?[,] nodes, cGuiShip GuiShip)
    {
        for (int y = 0; y < GV.BaysMaxY; y++)
        {
            for (int x = 0; x < GV.BaysMaxX; x++)
                nodes[x, y]?.nodeLinks = Array.ConvertAll(LinkDirections, direction => Neighbour(nodes, x, y, direction));
        }

        foreach (cGuiSystem door in GuiShip.aAllBays.Where(bay => bay.IsDoor))
        {
            cGuiBtnNode[] sides = [.. door.Places.SelectMany(place => place.BtnNode.nodeLinks).OfType<cGuiBtnNode>()];
            door.node_right = sides.FirstOrDefault();
            door.node_left = sides.Skip(1).LastOrDefault();
        }
    }

    /// <summary>Any node in the next cell; across an empty cell, only a node of the same bay.</summary>
    static cGuiBtnNode? Neighbour(cGuiBtnNode?[,] nodes, int x, int y, (int X, int Y) direction)
    {
        if (NodeAt(x + direction.X, y + direction.Y) is { } beside)
            return beside;
        cGuiBtnNode? beyond = NodeAt(x + 2 * direction.X, y + 2 * direction.Y);
        return beyond?.Bay == nodes[x, y]!.Bay ? beyond : null;

        cGuiBtnNode? NodeAt(int column, int row) =>
            column is >= 0 and < GV.BaysMaxX && row is >= 0 and < GV.BaysMaxY ? nodes[column, row] : null;
    }
}
