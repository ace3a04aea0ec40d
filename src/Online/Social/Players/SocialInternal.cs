/*
 * Keeps the player's own profile in memory and in the data store, and leaves other players'
 * profiles to SocialIdPlayerCache. Init fetches the profile through SocialOps and falls back on
 * the stored one if that fails. UpdatePlayer sends changes and stores the outcome. Both write
 * through the Player property, so the field and the store change together.
 */
namespace Skyvolley.Online.Social;

/// <summary>The state behind <see cref="Social"/>: the configuration and the player's own profile.</summary>
internal sealed class SocialInternal : SocialDataStore
{
    private const string PlayerKey = "PlayerDataStoreKey";
    private const string MultipleInit = "Multiple init requested";

    private static readonly TaggedLog Logger = new("Social");

    private readonly SocialOps socialOps = new();
    private readonly SocialIdPlayerCache socialIdPlayerCache = new();
    private bool isInitialized;
    private Player? player;

    public SocialConfig SocialConfig { get; private set; } = new(HeronEnvironment.Production);

    /// <summary>
    /// The first read loads the stored profile; if there is none, an empty one is held but not
    /// saved. Assigning replaces the held object and saves it at once.
    /// </summary>
    private Player Player
    {
        get => player ??= Load<Player>(PlayerKey) ?? new Player();
        set
        {
            player = value;
            Save(PlayerKey, value);
        }
    }

    public void Init(SocialConfig socialConfig, Action onSuccess, Action<string?> onError)
    {
        // Assigned before the check: below it, a refused call would no longer change the
        // configuration.
        SocialConfig = socialConfig;
        if (isInitialized)
        {
            onError(MultipleInit);
            Logger.Error(MultipleInit);
            return;
        }

        Requests.Start(socialOps.GetPlayer(Answered, Failed));

        void Answered(GenericResponse<Player> response)
        {
            // An answer without a profile takes the failure path, so a stored profile can still
            // lead to onSuccess.
            if (response.data is null)
            {
                Failed(ResponseIsNull);
                return;
            }

            Player = response.data;
            onSuccess();
            isInitialized = true;
        }

        void Failed(string? error)
        {
            Logger.Error(error);
            isInitialized = false;

            // A profile from an earlier launch is enough to work with, and a later call fetches again.
            if (!string.IsNullOrEmpty(Player.socialId))
            {
                onSuccess();
                return;
            }

            onError(error);
            Logger.Error(error);
        }
    }

    /// <summary>
    /// The copy lets a caller edit fields without touching the held record; the team object is
    /// still shared.
    /// </summary>
    public Player GetPlayer() => Player.Clone();

    /// <summary>The held record itself, not a copy.</summary>
    public Player GetPlayerAsync() => Player;

    public void GetPlayer(
        string? socialId,
        Action<Player?>? response,
        Action<string?>? onFailed,
        Action<string?>? onError,
        bool forceRefresh) =>
        socialIdPlayerCache.GetPlayer(socialId, response, onFailed, onError, forceRefresh);

    public void UpdatePlayer(Player newPlayer, Action? onSuccess, Action<string?>? onFailed, Action<string?>? onError)
    {
        // The caller may go on changing its record while the request is under way.
        var sent = newPlayer.Clone();
        // The request body copies its fields during this call, so it carries the same values as
        // the copy in sent.
        Requests.Start(socialOps.UpdatePlayer(
            newPlayer, response => HandleResponse(response, Saved, onError), MessageTo(onFailed), onError));

        void Saved(Player? answer)
        {
            // If the answer has no profile, the five sent fields are laid over a copy of the held
            // one, which keeps its social id, country, server id and team. Working on a copy
            // leaves a record already given out by GetPlayerAsync unchanged.
            Player = answer ?? WithSentFields(Player.Clone(), sent);
            onSuccess.Notify();
        }
    }

    private static Player WithSentFields(Player kept, Player sent)
    {
        (kept.playerName, kept.profilePicture, kept.content) = (sent.playerName, sent.profilePicture, sent.content);
        (kept.status, kept.badge) = (sent.status, sent.badge);
        return kept;
    }
}
