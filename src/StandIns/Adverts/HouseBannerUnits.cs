using Skyvolley.Game.Art;
using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>The house banner. There is one strip on the screen, so it does not matter which unit is named.</summary>
internal sealed class HouseBannerUnits(HouseNetwork network, Outbox? outbox)
    : HouseUnits(network, outbox, "BANNER"), IBannerUnits
{
    private const float HeightDp = 50f;

    private Color background = Theme.Paper;
    private string placement = "";
    private bool exists;
    private bool isWanted;
    private AdInfo? loaded;
    private SceneObject? onScreen;

    // A house banner never grows beyond its strip.
    public event Action<string, AdInfo>? Expanded { add { } remove { } }

    public event Action<string, AdInfo>? Collapsed { add { } remove { } }

    public void Create(string adUnitId)
    {
        Note([adUnitId]);
        exists = true;
        Fetch(adUnitId, ad =>
        {
            var info = ad.Info with { Placement = placement };
            loaded = exists ? info : null;
            Refresh();
            return info;
        });
    }

    public void SetPlacement(string adUnitId, string placement) => this.placement = placement;

    public void SetBackgroundColor(string adUnitId, Color color)
    {
        Note([adUnitId, color]);
        background = color;
    }

    public void Show(string adUnitId)
    {
        isWanted = true;
        Refresh();
    }

    public void Hide(string adUnitId)
    {
        isWanted = false;
        Refresh();
    }

    public void Destroy(string adUnitId)
    {
        (exists, loaded) = (false, null);
        Hide(adUnitId);
    }

    public float GetAdaptiveHeight(float width) => HeightDp;

    private void Refresh()
    {
        if (!isWanted || loaded is not { } info)
        {
            onScreen?.Destroy();
            onScreen = null;
        }
        else if (onScreen is null)
        {
            onScreen = World.Add(HouseBanner.Build(background, onClick: () => ReportClick(info)));
            onScreen.KeepAcrossLoads();
            Answer(() => Pay(info));
        }
    }
}
