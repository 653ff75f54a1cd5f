namespace FrontlineStrike.Game.Data;

/// <summary>How a price is paid. 2 is deliberately not a member: stored data may still hold it.</summary>
public enum PurchaseType
{
    Cash = 0,
    Gold = 1,
    Free = 3,
}
