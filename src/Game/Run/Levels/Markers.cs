namespace Skyvolley.Game.Run;

// Empty components by which others, and the level editor, find the pieces of the level scene.

public sealed class MainPathSplineTag : Component;

public sealed class FirstSplineTag : Component;

public sealed class EndCapTag : Component;

public sealed class EndLevelTag : Component;

public sealed class EntityTag : Component;

public sealed class FollowerTag : Component;

public sealed class HordeTag : Component;

public sealed class HordeColliderTag : Component;

public sealed class ObjectPlacementTag : Component;

public sealed class SkinArrowTag : Component;

public sealed class UnifiedFXTag : Component;
