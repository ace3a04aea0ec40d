namespace Skyvolley.Sdk;

/// <summary>The service's own codes for languages. Several differ from the standard ones.</summary>
public static class LanguageCodes
{
    private static readonly string[] AsStandard =
    [
        "af", "ar", "bg", "ca", "cs", "da", "de", "el", "es", "et", "eu", "fi", "fo", "fr", "hu", "is", "it", "ja",
        "ko", "lt", "lv", "nl", "pl", "pt", "ro", "ru", "sk", "sl", "sv", "th", "tr", "uk", "vi",
    ];

    /// <param name="cultureName">Such as "pt-BR".</param>
    public static string Of(string cultureName) => cultureName.Split('-')[0] switch
    {
        // Simplified and traditional Chinese have no code of their own.
        "zh" when cultureName == "zh" => "ZH",
        "be" => "BY",
        "he" => "IW",
        "id" => "IN",
        "no" or "nb" or "nn" => "NO",
        "sh" or "sr" or "hr" => "SH",
        var language when AsStandard.Contains(language) => language.ToUpperInvariant(),
        _ => "EN",
    };
}
