namespace Skyvolley.Game.Meta;

/// <summary>An on/off button whose state is stored, and shown by one of two pictures.</summary>
public class ToggleableButton : Component
{
    public event Action<bool>? OnToggle;

    public required Image Image { get; init; }

    public required Sprite OnSprite { get; init; }

    public required Sprite OffSprite { get; init; }

    public required string PlayerPrefsKey { get; init; }

    /// <summary>What the layout sets here holds until a state has been stored.</summary>
    public bool IsOn { get; set; }

    public void Toggle()
    {
        IsOn = !IsOn;
        WriteToPrefs();
        Render();
        OnToggle?.Invoke(IsOn);
    }

    public void Render() => Image.Sprite = IsOn ? OnSprite : OffSprite;

    /// <summary>Shows a state without storing or announcing it.</summary>
    public void Preselect(bool value)
    {
        IsOn = value;
        Render();
    }

    public void ReadFromPrefs() => IsOn = Settings.GetInt(PlayerPrefsKey, IsOn ? 1 : 0) == 1;

    public void WriteToPrefs() => Settings.SetInt(PlayerPrefsKey, IsOn ? 1 : 0);

    protected override void OnStart() => ShowStoredState();

    protected void ShowStoredState()
    {
        ReadFromPrefs();
        Render();
    }
}

/// <summary>A toggle that also switches other objects with its state.</summary>
public sealed class ToggleableButtonWithExtras : ToggleableButton
{
    public IReadOnlyList<SceneObject> ActivateOnToggleOn { get; init; } = [];

    public IReadOnlyList<SceneObject> ActivateOnToggleOff { get; init; } = [];

    protected override void OnEnable()
    {
        ShowStoredState();
        SwitchExtras(IsOn);
        OnToggle += SwitchExtras;
    }

    protected override void OnDisable() => OnToggle -= SwitchExtras;

    private void SwitchExtras(bool isOn)
    {
        foreach (var extra in ActivateOnToggleOn)
            extra.SetActive(isOn);
        foreach (var extra in ActivateOnToggleOff)
            extra.SetActive(!isOn);
    }
}
