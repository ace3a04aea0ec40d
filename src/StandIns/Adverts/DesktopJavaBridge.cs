using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>Stands in for the phone's native part, of which only the advert controller is ever asked for.</summary>
internal sealed class DesktopJavaBridge : IJavaBridge
{
    public object CurrentActivity { get; } = new();

    public IJavaObject CallStatic(string className, string method, params object[] arguments) =>
        (className, method) is (RedirevEroAndroid.ControllerClass, "create")
            ? new Controller()
            : throw new MissingMethodException(className, method);

    private sealed class Controller : IJavaObject
    {
        public float CallFloat(string method, params object[] arguments) =>
            (method, arguments) is ("convertDpToPixel", [float dp])
                ? dp * Screen.Density
                : throw new MissingMethodException(RedirevEroAndroid.ControllerClass, method);
    }
}
