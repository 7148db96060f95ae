namespace Gatewake.Playtest;

/// <summary>The player's whims have a generator of their own, so that they leave the game's chance alone.</summary>
static class Dice
{
    public static bool OneIn(this Random dice, int cases) => dice.Next(cases) == 0;

    public static T Pick<T>(this Random dice, IReadOnlyList<T> items) => items[dice.Next(items.Count)];
}
