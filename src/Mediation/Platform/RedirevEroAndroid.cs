namespace Skyvolley.Mediation;

/// <summary>The bridge to the native advert component.</summary>
public static class RedirevEroAndroid
{
    public const string ControllerClass = "com.redirevero.RedirevEroController";

    private static readonly AppLocal<IJavaObject?> RedirevEroAndroidController = new();

    public static void Init()
    {
        try
        {
            var java = AdPlatform.Current.Java;
            RedirevEroAndroidController.Value = java.CallStatic(ControllerClass, "create", java.CurrentActivity);
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }
    }

    /// <returns>0 when the native component is missing.</returns>
    public static float ConvertDpToPixel(float dp) =>
        RedirevEroAndroidController.Value?.CallFloat("convertDpToPixel", dp) ?? 0f;
}

/// <summary>The other phone platform needs no native component.</summary>
public static class RedirevEroIos;
