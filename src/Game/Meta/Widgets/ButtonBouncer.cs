namespace Skyvolley.Game.Meta;

public static class ButtonBouncer
{
    private const float SecondsEachWay = 0.25f;

    private static readonly Vector3 Swollen = new(1.1f, 1.1f, 1f);

    /// <summary>Pulses a button until its first tap, which also removes every listener added at run time.</summary>
    public static void Bounce(this Button button)
    {
        var pulse = button.Object.TweenScale(Swollen, SecondsEachWay).WithLoops(Tween.Forever, LoopMode.BackAndForth);
        button.Clicked += () =>
        {
            pulse.Kill();
            button.Object.LocalScale = Vector3.One;
            button.RemoveAllListeners();
        };
    }
}
