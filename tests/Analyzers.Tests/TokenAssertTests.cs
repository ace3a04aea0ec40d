/*
 * Runs TokenAssertAnalyzer over small programs compiled in memory and checks which xUnit
 * assertions on Json.NET tokens it reports. Each row's statement is set into a fixed source text,
 * which Diagnose parses, compiles against the running test's own assemblies and hands to the
 * analyzer. The ids that come back are compared with the one expected id, or with none.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Skyvolley.Analyzers.Tests;

public sealed class TokenAssertTests
{
    /// <summary>
    /// The refused rows reach a token directly, through a variable typed by inference, behind a
    /// cast to object, or inside a sequence, tuple or dictionary. The accepted rows convert the
    /// token to a string or number first, compare inside a predicate, or only count or test a bool.
    /// </summary>
    [Theory]
    [InlineData("Assert.Equal(\"a\", record[\"key\"]);", true)]
    [InlineData("Assert.Equal(record[\"key\"], record[\"other\"]);", true)]
    [InlineData("Assert.Equal([\"a\"], records.Select(r => r[\"key\"]));", true)]
    [InlineData("Assert.NotEqual(\"a\", (object?)record[\"key\"]);", true)]
    [InlineData("Assert.Contains(record[\"key\"], records);", true)]
    [InlineData("var kept = record[\"key\"]; Assert.Equal(\"a\", kept);", true)]
    [InlineData("Assert.Equal(record.Properties(), records[0].Properties());", true)]
    [InlineData("Assert.Equal((\"a\", record[\"key\"]), (\"a\", record[\"other\"]));", true)]
    [InlineData("Assert.StrictEqual(record[\"key\"], record[\"other\"]);", true)]
    [InlineData("Assert.NotStrictEqual(record[\"key\"], record[\"other\"]);", true)]
    [InlineData("Assert.Equivalent(record, records[0]);", true)]
    [InlineData("Assert.DoesNotContain(record[\"key\"], records);", true)]
    [InlineData("Assert.Equal(new Dictionary<string, JToken>(), new Dictionary<string, JToken>());", true)]
    [InlineData("Assert.Equal(\"a\", (string?)record[\"key\"]);", false)]
    [InlineData("Assert.Equal([1], records.Select(r => (int)r[\"key\"]!));", false)]
    [InlineData("Assert.Contains(records, r => (string?)r[\"key\"] == \"a\");", false)]
    [InlineData("Assert.Single(records);", false)]
    [InlineData("Assert.True(JToken.DeepEquals(record, records[0]));", false)]
    public void A_token_in_a_comparing_assertion_does_not_build(string statement, bool isRefused)
    {
        // With two dollar signs, only double braces insert a value, so the single braces of the C#
        // source stay literal.
        var source = $$"""
            using System.Collections.Generic;
            using System.Linq;
            using Newtonsoft.Json.Linq;
            using Xunit;

            static class Probe
            {
                static void Check(JObject record, JObject[] records)
                {
                    {{statement}}
                }
            }
            """;

        var found = Diagnose(source);

        // Exactly one report is expected, even where both arguments are tokens.
        Assert.Equal(isRefused ? [TokenAssertAnalyzer.Id] : [], found);
    }

    private static string[] Diagnose(string source)
    {
        // The runtime lists its assemblies as one string of paths. Json.NET and xUnit are appended
        // in case they are not in it, and Distinct drops a path that is there twice.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Append(typeof(JToken).Assembly.Location)
            .Append(typeof(Assert).Assembly.Location)
            .Distinct()
            .Select(path => MetadataReference.CreateFromFile(path));
        var options = new CSharpCompilationOptions(
            OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);
        var compilation = CSharpCompilation.Create("Probe", [CSharpSyntaxTree.ParseText(source)], references, options);
        var errors = compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error);
        // A row that does not compile fails here. Otherwise a mistyped statement could pass as
        // accepted merely because its types never resolved.
        Assert.Empty(errors);

        var analysed = compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new TokenAssertAnalyzer()));
        return [.. analysed.GetAnalyzerDiagnosticsAsync().Result.Select(diagnostic => diagnostic.Id)];
    }
}
