/*
 * Shows kills against a target, such as 3/10, by listening to a static event of EnemyHealth while
 * enabled; kills made while it is hidden are not counted.
 */
using static System.FormattableString;

namespace Skyvolley.Game.Run;

/// <summary>Counts the kills of a kill challenge, while it is shown.</summary>
public sealed class DeathCounter : Component
{
    private int current;
    private int target;

    public required Label Text { get; init; }

    public void Initialize(int target)
    {
        Object.SetActive(true);
        (current, this.target) = (0, target);
        // Enabling can't be relied on to draw the new values, since a counter already shown is not
        // enabled again.
        Render();
    }

    public void Hide() => Object.SetActive(false);

    protected override void OnEnable()
    {
        Render();
        EnemyHealth.OutOfHitPointsStatic += HandleEnemyDied;
    }

    protected override void OnDisable() => EnemyHealth.OutOfHitPointsStatic -= HandleEnemyDied;

    private void HandleEnemyDied(EnemyHealth enemy)
    {
        current++;
        Render();
    }

    private void Render() => Text.Text = Invariant($"{current}/{target}");
}
