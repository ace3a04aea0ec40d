using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

public sealed class FinishLineTests
{
    [Fact]
    public void The_finish_line_reports_only_its_first_contact_the_class_wide_news_first()
    {
        using var game = Running.With(1000, length: 20f).Start();
        var lines = game.FindAll<FinishLine>().OrderBy(line => line.Object.Position.Z).ToList();
        List<string> heard = [];
        game.Run(() => FinishLine.CrossedTheLine += () => heard.Add("crossed"));
        foreach (var (index, line) in lines.Index())
            line.OnFinishLinePassed += () => heard.Add($"line {index + 1}");

        Assert.True(game.RunToOutcome());
        game.Advance(10);

        // Hundreds of arrows touch the line at the end of the road; it speaks for the first.
        Assert.Equal(2, lines.Count);
        Assert.Equal(["crossed", "line 1"], heard.Take(2));
        Assert.Single(heard, "line 1");
    }
}
