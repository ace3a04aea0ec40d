using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Shows its winter picture while the seasonal event runs, and its usual one otherwise.</summary>
public sealed class InSeasonPicture : Component
{
    public required Image Image { get; init; }

    public required Sprite Usual { get; init; }

    public required Sprite Winter { get; init; }

    protected override void OnEnable() => Image.Sprite = RemoteConfigAPI.SPECIAL_EVENT.IsActive ? Winter : Usual;
}
