using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

/// <summary>An outside SDK that is reached through one of the core's adapter slots.</summary>
internal abstract class SilentAdapter(string module, Outbox? outbox) : OutsideSdk(module, outbox), IHeronAdapter;
