namespace Skyvolley.Game.Run;

/// <summary>The tags by which components find each other and tell their contacts apart.</summary>
public static class Tags
{
    public const string Gameplay = "Gameplay";
    public const string SceneLoader = "SceneLoader";
    public const string LevelLoader = "LevelLoader";
    public const string ArrowFollowerCamera = "ArrowFollowerCamera";
    public const string SecondSpline = "SecondSpline";
    public const string Environment = "Environment";

    /// <summary>The path follower that carries the swarm. Each of the next four lies below the one before it.</summary>
    public const string ArrowHolder = "ArrowHolder";
    public const string LeftRightMover = "LeftRightMover";
    public const string Swarm = "Swarm";
    public const string Arrows = "Arrows";
    public const string SingleArrow = "SingleArrow";

    public const string SingleDoor = "SingleDoor";

    /// <summary>True for one arrow of the swarm, and for the box that stands for them all on the platforms.</summary>
    public static bool IsArrows(this Collider other) => other.Tag is Arrows or SingleArrow;
}
