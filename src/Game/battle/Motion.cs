namespace Gatewake.Game;

/// <summary>Moving and turning the actors of a battle. Their pictures face along their own +x.</summary>
public static class Motion
{
    /// <summary>Moves in a straight line by at most <paramref name="distance"/> world units, never past the goal.</summary>
    public static void MoveTowards(this SceneObject mover, Vector2 goal, float distance)
    {
        Vector2 position = mover.Position, way = goal - position;
        float length = way.Length();
        mover.Position = length <= distance ? goal : position + way * (distance / length);
    }

    /// <summary>Turns towards a world point. Worked out in the parent's space, so it also holds on a mirrored ship.</summary>
    public static void Face(this SceneObject turner, Vector2 point)
    {
        SceneObject parent = turner.Parent!;
        Vector2 way = parent.ToLocal(point) - parent.ToLocal(turner.Position);
        if (way != Vector2.Zero)
            turner.LocalRotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
    }
}
