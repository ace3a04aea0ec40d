/*
 * Republishes the kit's version constant under the mediation namespace.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

public static class Version
{
    public const string SDK_VERSION = BaseData.KitVersion;
}
