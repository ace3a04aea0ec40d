/*
 * Checks that a text is found by its exact key, filled with the target, and replaced by the key's
 * name when the table has none.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class LocalizerTests
{
    /// <summary>
    /// The text starts after the first comma, so later commas stay. The last of two equal keys
    /// wins, and a text that cannot be formatted is shown as it stands.
    /// </summary>
    [Theory]
    [InlineData("objective_kill_enemies,Beat {0}, fast", "Beat 12, fast")]
    [InlineData("objective_kill_enemies,First\nno comma\n\nobjective_kill_enemies,Last\nunknown,Other", "Last")]
    [InlineData("objective_kill_enemies,Beat {1} {", "Beat {1} {")]
    [InlineData("objective_kill_enemies,", "objective_kill_enemies")]
    [InlineData("101,By number\nOBJECTIVE_KILL_ENEMIES,Loud", "objective_kill_enemies")]
    [InlineData(null, "objective_kill_enemies")]
    public void A_text_comes_from_the_table_or_is_its_key(string? table, string expected)
    {
        using var launch = new Launch();
        // Removed first, so that the null case runs with no table at all.
        launch.Host.Resources.Remove("Localization/English");
        if (table is not null)
            launch.Host.Resources.Add("Localization/English", () => table);

        Assert.Equal(expected, Localizer.Instance.Get(ObjectiveType.kill_enemies, 12));
    }

    [Fact]
    public void The_shipped_table_words_every_key_and_shows_every_objectives_target()
    {
        using var launch = new Launch();
        var texts = Localizer.Instance;

        Assert.All(Enum.GetValues<LocalizationKey>()[1..], key => Assert.DoesNotContain("_", texts.Get(key)));
        // 77 can only come from a filled placeholder, so a text without one fails.
        Assert.All(Enum.GetValues<ObjectiveType>()[1..], type => Assert.Contains("77", texts.Get(type, 77)));
    }
}
