namespace Skyvolley.Sdk;

/// <summary>The player's answer about personalised adverts.</summary>
public sealed class CcpaGdprStatusRequestData : BaseData
{
    public bool accepted;
}
