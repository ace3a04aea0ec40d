using Skyvolley.Game.Art;
using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>The house banner. There is one strip on the screen, so it does not matter which unit is named.</summary>
internal sealed class HouseBannerUnits : HouseUnits, IBannerUnits
{
    private const float HeightDp = 50f;

    private Color background = Theme.Paper;
    private string placement = "";
    private bool exists;
    private bool isWanted;
    private AdInfo? loaded;
    private readonly Action onClick;
    private readonly Action payShown;

    // The shown adverts whose payment is posted: a show posts one, and the frame after it pays for it.
    private readonly Queue<AdInfo> unpaid = new(2);
    private AdInfo? shown;
    private SceneObject? onScreen;

    // The next banner is built while nothing is shown, so that its widgets are no garbage of the frame that shows it.
    private HouseBanner next = HouseBanner.Build();

    public HouseBannerUnits(HouseNetwork network, Outbox? outbox)
        : base(network, outbox, "BANNER") =>
        (onClick, payShown) = (() => ReportClick(shown!), () => Pay(unpaid.Dequeue()));

    // A house banner never grows beyond its strip.
    public event Action<string, AdInfo>? Expanded { add { } remove { } }

    public event Action<string, AdInfo>? Collapsed { add { } remove { } }

    public void Create(string adUnitId)
    {
        Note([adUnitId]);
        exists = true;
        Fetch(adUnitId);
    }

    protected override string Placement => placement;

    protected override void Keep(string adUnitId, HouseAd ad)
    {
        loaded = exists ? ad.Info : null;
        Refresh();
    }

    public void SetPlacement(string adUnitId, string placement)
    {
        this.placement = placement;
        PlacementChanged();
    }

    public void SetBackgroundColor(string adUnitId, Color color)
    {
        if (IsNoting)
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
            if (onScreen is null)
                return;

            onScreen.Destroy();
            (onScreen, shown) = (null, null);
            next = HouseBanner.Build();
        }
        else if (onScreen is null)
        {
            (onScreen, shown) = (next.Show(background, onClick), info);
            unpaid.Enqueue(info);
            Answer(payShown);
        }
    }
}
