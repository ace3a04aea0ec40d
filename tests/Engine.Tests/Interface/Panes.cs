namespace Skyvolley.Engine.Tests;

/// <summary>Small pieces of interface to test with.</summary>
internal static class Panes
{
    public static Vector2 Middle => Screen.Size / 2f;

    /// <summary>A pane of 200 by 100 in the middle of its parent.</summary>
    public static SceneObject Small(string name, params SceneItem[] items) =>
        new SceneObject(name).With([new Pane { Size = new Vector2(200f, 100f) }, .. items]);

    /// <summary>A live canvas over the whole screen.</summary>
    public static SceneObject Show(int order, params SceneItem[] items) =>
        World.Add(new SceneObject("Canvas").With([Pane.Stretched(), new Canvas { Order = order }, .. items]));
}
