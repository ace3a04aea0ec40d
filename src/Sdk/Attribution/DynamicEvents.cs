/*
 * Keeps the attribution rules that the server sends and passes on a rule's token when its
 * condition holds. Fetch starts a request whose answer TakeRules stores, and Check, run after
 * progress reports, goes on to ApplyRules only if the open answer enables the feature and there
 * are rules. Tokens of unique rules are also written to Settings, from which the next instance
 * reads them back.
 */
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>A rule from the server: the token is sent when the condition holds, and if unique only once ever.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class Events
{
    public string token = "";
    public string condition = "";
    public bool unique;
}

public sealed class EventRulesResponse
{
    public List<Events?>? events;
}

/// <summary>Fetches the server's attribution rules and checks them against the player's progress.</summary>
internal sealed class DynamicEvents(Action<string> send)
{
    private const string SentTokensKey = "CV_Sent_Tokens";

    private readonly ExpressionParser _expressionParser = new();

    /// <summary>
    /// The tokens are stored as one text and split at commas, so a token must not contain a comma.
    /// Empty pieces are dropped, so an empty text gives an empty set.
    /// </summary>
    private readonly HashSet<string> _sentTokens =
        [.. Settings.GetString(SentTokensKey).Split(',', StringSplitOptions.RemoveEmptyEntries)];

    private List<Events> _dynamicEvents = [];
    private bool _hasProcessedAppLaunch;
    private bool _dynamicEventsLoggedOnce;

    public void Fetch()
    {
        if (HeronCore.Instance is not { } core)
            return;

        core.StartRoutine(
            core.Ask<EventRulesResponse>(Endpoints.EventRules, new BaseData(), CorvaneEventUtils.LogTag, TakeRules));
    }

    public void Check()
    {
        if (HeronCore.Instance?.openResponse?.internal_config is not { } flags)
            return;

        if (!flags.dynamic_events_enabled)
        {
            if (!_dynamicEventsLoggedOnce)
                HeronLog.Log("<ADJUSTEVENTS>", "Dynamic Events Disabled");
            _dynamicEventsLoggedOnce = true;
        }
        else if (_dynamicEvents.Count == 0)
        {
            HeronLog.Log(CorvaneEventUtils.LogTag, "No dynamic events to check");
        }
        else
        {
            ApplyRules();
            // Set only after a pass with rules in hand, so a check made before the rules arrive
            // does not use up the one pass in which newSession is true.
            _hasProcessedAppLaunch = true;
        }
    }

    private void TakeRules(GenericResponse<EventRulesResponse> answer)
    {
        // OfType drops null entries, and missing data or a missing list becomes an empty one. The
        // new rules replace the old ones as a whole.
        _dynamicEvents = [.. answer.data?.events?.OfType<Events>() ?? []];
        if (_dynamicEvents.Count == 0)
            HeronLog.Log(CorvaneEventUtils.LogTag, "No logic received from the server");
    }

    private void ApplyRules()
    {
        var variables = RuleVariables.OfPlayer();
        variables["newSession"] = !_hasProcessedAppLaunch;
        foreach (var rule in _dynamicEvents)
        {
            if (rule.unique && _sentTokens.Contains(rule.token))
                continue;
            if (!_expressionParser.EvaluateExpression(variables, rule.condition))
                continue;

            send(rule.token);
            if (rule.unique)
            {
                // Recorded and saved inside the loop, so that a failure in a later rule cannot
                // lose the record of a token already sent.
                _sentTokens.Add(rule.token);
                Settings.SetString(SentTokensKey, string.Join(',', _sentTokens));
                Settings.Save();
            }
        }
    }
}
