namespace Skyvolley.Mediation;

public static class Version
{
    public const string SDK_VERSION = "2026.04.20";
}
