namespace Skyvolley.Online.Social;

/// <summary>Chooses between the production and the development servers.</summary>
public sealed class SocialConfig(HeronEnvironment heronEnvironment)
{
    public HeronEnvironment heronEnvironment = heronEnvironment;
}
