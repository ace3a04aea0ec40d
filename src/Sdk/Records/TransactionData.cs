namespace Skyvolley.Sdk;

/// <summary>A change in how much of something the player has.</summary>
public sealed class TransactionData : BaseData
{
    public string? type;
    public long amount;
    public long final_amount;
    public string? source;
    public int level;
}
