namespace Gatewake.Game;

/// <summary>A sum in the two currencies.</summary>
public readonly record struct Price(int Junks, int Substance = 0);

/// <summary>What the inventory's action button does for the marked item.</summary>
/// <param name="Perform">Changes the records; the money is moved by whoever takes the offer.</param>
public sealed record Offer(eInvActionType Action, Price Price, Action Perform)
{
    /// <summary>The text id of the reason why the offer cannot be taken, whatever the player can pay.</summary>
    public string? Refusal { get; init; }

    /// <summary>The player receives the price instead of paying it.</summary>
    public bool IsSale => Action == eInvActionType.Sell;
}
