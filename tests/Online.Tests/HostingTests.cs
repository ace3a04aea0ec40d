/*
 * Runs the guide's program as a process of its own and checks its output, its exit code and its
 * goodbye to the chat, and also that the page shows its source in full. The constructor sets up
 * the two servers and a folder with the certificate. A story then decides how the backend answers,
 * and RunTheGuide passes the addresses in environment variables and collects what the program
 * wrote.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;

namespace Skyvolley.OnlineTests;

/// <summary>
/// The program of "Hosting it yourself" in docs/online.md, as a game developer would build it from the page, run
/// against a development backend and chat server whose certificate no system trusts.
/// </summary>
public sealed partial class HostingTests : IDisposable
{
    /// <summary>
    /// The repository is four levels above the test's output folder: from /r/a/b/c/d this gives /r.
    /// </summary>
    private static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    private readonly Backend backend = new();
    private readonly ChatServer chatServer;
    private readonly string folder = Directory.CreateTempSubdirectory("skyvolley-host-").FullName;

    public HostingTests()
    {
        chatServer = new ChatServer(backend.Server.Secret);
        var config = ConfigResponse.Write("dev", [new("heron_chat_enabled", "true")]);
        backend.Server.Answer(
            Endpoints.Open, Reply.Json(new { user_id = "user-ann", remote_config_json = config }));
        // This writes the certificate without its private key, into the folder that the program is
        // started in.
        File.WriteAllBytes(Path.Combine(folder, "dev-server.cer"), TestCertificate.Server.Export(X509ContentType.Cert));
    }

    /// <summary>
    /// Each story gives the teams found, the refusal expected on the error stream, the exit code
    /// and the lines told. A found team is joined and an empty search leads to a new one. A refused
    /// creation ends the program with 1 after two lines.
    /// </summary>
    public static TheoryData<string, string, int, string[]> Stories => new()
    {
        {
            "[{'team_id':'t1','name':'Owls'}]", "", 0,
            ["The SDK core is ready.", "Signed in as ann.", "Joined the team Owls.", "Said hello to the team."]
        },
        {
            "[]", "", 0,
            ["The SDK core is ready.", "Signed in as ann.", "Created the team Owls.", "Said hello to the team."]
        },
        {
            "[]", "Failed to create team: Error 12: The name is taken", 1,
            ["The SDK core is ready.", "Signed in as ann."]
        },
    };

    [Fact]
    public void The_guide_shows_the_program_whole()
    {
        var guide = File.ReadAllText(Path.Combine(Root, "docs/online.md")).ReplaceLineEndings("\n");
        var section = guide[guide.IndexOf("\n## Hosting it yourself\n", StringComparison.Ordinal)..];
        // The search starts at 1 because the section's own heading matches at 0. Another heading
        // of the same level has to follow, or the slice throws.
        section = section[..section.IndexOf("\n## ", 1, StringComparison.Ordinal)];
        var blocks = CodeBlock().Matches(section).Select(block => block.Groups[1].Value);

        var program = File.ReadAllText(Path.Combine(Root, "tests/OnlineGuide/Program.cs")).ReplaceLineEndings("\n");

        // Each block keeps its last line break, so the join puts an empty line between blocks:
        // "a\n" and "b\n" become "a\n\nb\n", as in the source.
        Assert.Equal(program, string.Join("\n", blocks));
    }

    /// <summary>A new player is in no team: the program joins one or founds one, says hello, and quits in order.</summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void The_guides_program_runs_to_an_end_tells_each_step_and_says_goodbye_to_the_chat(
        string found, string refusal, int exitCode, string[] told)
    {
        backend.Answer("/team/search", found);
        backend.Answer("/team/join", _ => JoinOwls());
        backend.Answer("/team/create", _ => refusal == "" ? JoinOwls() : Backend.Error(403, 12, "The name is taken"));

        var (code, output, errors) = RunTheGuide();

        // The program's error output serves as the message, so a wrong exit code shows its cause.
        Assert.True(exitCode == code, errors);
        Assert.Equal(told, output);
        Assert.Equal(refusal, errors.Trim());
        if (exitCode == 0)
        {
            var peer = chatServer.Peers.Single();
            Assert.Equal(["connect", "new_message Hello from outside the game"], peer.Heard);
            // The server may notice the end of the connection a little after the process has gone,
            // so this waits up to ten seconds.
            Assert.True(SpinWait.SpinUntil(() => peer.HasEnded, TimeSpan.FromSeconds(10)), "The chat stays open.");
            Assert.Equal(WebSocketCloseStatus.NormalClosure, peer.Socket.CloseStatus);
        }
    }

    public void Dispose()
    {
        chatServer.Dispose();
        backend.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The lazy group stops at the first closing fence, where a greedy one would run on to the
    /// last. Singleline lets the dot match line breaks.
    /// </summary>
    [GeneratedRegex("```csharp\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex CodeBlock();

    private Reply JoinOwls()
    {
        // The team is set only when the join or create request arrives, so until then the player
        // is in none.
        backend.TeamId = "t1";
        return Reply.Json(new { team_id = "t1", name = "Owls" });
    }

    private (int ExitCode, string[] Output, string Errors) RunTheGuide()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "../../OnlineGuide/release/Skyvolley.OnlineGuide.dll");
        var start = new ProcessStartInfo("dotnet", [Path.GetFullPath(program)])
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["MY_SDK_URL"] = backend.Server.Url,
                ["MY_GAME_ID"] = SignedServer.GameId,
                ["MY_GAME_SECRET"] = backend.Server.Secret,
                ["MY_SOCIAL_HOST"] = backend.Host,
                ["MY_CHAT_HOST"] = chatServer.Host,
            },
        };
        using var process = Process.Start(start)!;
        // Both streams are read from the start, before the wait: a program that filled a pipe
        // nobody reads would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill();
            Assert.Fail("The program did not end.");
        }

        return (process.ExitCode, output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries), errors.Result);
    }
}
