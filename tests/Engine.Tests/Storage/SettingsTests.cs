/*
 * Checks that settings outlive the run that made them, by changing them in one Launch and reading
 * them in the next. Relaunch hands the host of the earlier run to a new App without calling Quit,
 * which stands for a kill, so only what had reached the disk by then is found again. Tests that
 * want an orderly end call Quit first. Settings is static, so after a relaunch the same calls
 * speak to the newer run.
 */
namespace Skyvolley.Engine.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void A_change_survives_a_kill_half_a_second_later()
    {
        using var first = new Launch();
        Settings.SetInt("Coins", int.MaxValue);
        Settings.SetFloat("Volume", 0.3f);
        Settings.SetString("Name", "\"ü\"");
        first.Advance(0.5);

        using var second = Relaunch(first);

        Assert.Equal(
            (int.MaxValue, 0.3f, "\"ü\""),
            (Settings.GetInt("Coins"), Settings.GetFloat("Volume"), Settings.GetString("Name")));
        // A value of another type is not converted: asking for the text as a number, or the number
        // as text, gives the caller's fallback.
        Assert.Equal(
            (7, 0.5f, "none"),
            (Settings.GetInt("Name", 7), Settings.GetFloat("Name", 0.5f), Settings.GetString("Coins", "none")));
    }

    [Fact]
    public void Changes_in_every_frame_still_reach_the_disk_within_half_a_second()
    {
        // A save delay that started afresh with each change would never run out during these 60
        // frames.
        using var first = new Launch();
        for (var frame = 1; frame <= 60; frame++)
        {
            Settings.SetInt("Coins", frame);
            first.Step();
        }

        using var second = Relaunch(first);

        // The frames run at 60 a second, so a save at most half a second old holds at least the
        // change of frame 30.
        Assert.InRange(Settings.GetInt("Coins"), 30, 60);
    }

    /// <summary>
    /// The cases are an empty file, one cut short, valid JSON that is not an object, and an object
    /// whose value is null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Coins\": 1")]
    [InlineData("[1]")]
    [InlineData("{\"Coins\": null}")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_used(string damaged)
    {
        using var first = new Launch();
        Settings.SetInt("Coins", 40);
        first.Quit();
        var path = DataFolder.Current.PathOf(SettingsStore.FileName);
        File.WriteAllText(path, damaged);

        using var second = Relaunch(first);
        second.Quit();

        Assert.Equal(40, Settings.GetInt("Coins"));
        // The damaged text must be kept unchanged under the new name, even after the second run
        // has quit.
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged-1"));
        Assert.Single(second.Host.Alerts);
    }

    [Fact]
    public void A_save_that_cannot_be_written_leaves_the_old_one_and_says_so_once()
    {
        using var first = new Launch();
        Settings.SetInt("Coins", 40);
        first.Advance(0.5);
        using var second = Relaunch(first);
        // A folder in the place of the temporary file makes writing that file fail.
        Directory.CreateDirectory(DataFolder.Current.PathOf(SettingsStore.FileName + ".tmp"));

        Settings.SetInt("Coins", 50);
        second.Advance(0.5);
        // Quitting is a second occasion to save after the half second has passed, yet a single
        // alert is expected.
        second.Quit();
        using var third = Relaunch(second);

        Assert.Equal(40, Settings.GetInt("Coins"));
        Assert.Single(third.Host.Alerts);
    }

    [Fact]
    public void Out_of_focus_a_change_survives_a_kill_made_as_the_loss_returns_or_as_its_frame_ends()
    {
        using var first = new Launch();
        World.Add(new SceneObject("marker")).Add(new MarksLossOfFocus());
        first.Step();

        first.SetFocus(false);
        // No frame runs between the loss of focus and the kill, so the value must be on disk
        // before SetFocus returns.
        using var second = Relaunch(first);
        Assert.Equal(1, Settings.GetInt("FocusLost"));

        second.SetFocus(false);
        // The posted change is made during the next step, after the save for the lost focus, so
        // the end of that frame has to save again.
        second.App.Post(() => Settings.SetInt("AnsweredMeanwhile", 2));
        second.Step();
        using var third = Relaunch(second);
        Assert.Equal(2, Settings.GetInt("AnsweredMeanwhile"));
    }

    private static Launch Relaunch(Launch earlier) => new(earlier.LeaveHost(), host => new App(host, []));

    private sealed class MarksLossOfFocus : Component
    {
        protected override void OnFocusChanged(bool focused)
        {
            if (!focused)
                Settings.SetInt("FocusLost", 1);
        }
    }
}
