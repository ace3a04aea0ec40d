namespace Skyvolley.Sdk;

public sealed class HeronCore : Component
{
    private static readonly AppLocal<HeronCore?> Current = new();

    public static HeronCore? Instance => Current.Value.IfAlive();

    public IFirebaseHeronAdapter? FirebaseHeronAdapter { get; set; }
}
