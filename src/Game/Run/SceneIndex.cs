namespace Skyvolley.Game.Run;

/// <summary>The build index of each scene.</summary>
public static class SceneIndex
{
    public const int SdkLoader = 0;
    public const int Entry = 1;
    public const int Services = 2;
    public const int Level = 3;
    public const int Interface = 4;
}
