namespace Skyvolley.Mediation;

/// <summary>The way into the app's native part. An unknown class or method throws.</summary>
public interface IJavaBridge
{
    object CurrentActivity { get; }

    IJavaObject CallStatic(string className, string method, params object[] arguments);
}

public interface IJavaObject
{
    float CallFloat(string method, params object[] arguments);
}
