using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Skyvolley.Analyzers;

/// <summary>
/// Refuses a Json.NET token handed to an assertion that compares. xUnit takes a token for a collection, and a value
/// token for an empty one, so any two are equal and the assertion cannot fail.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TokenAssertAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "SV0001";

    private const string TokenType = "Newtonsoft.Json.Linq.JToken";
    private const string ComparerType = "System.Collections.Generic.IEqualityComparer<T>";

    private static readonly ImmutableHashSet<string> Comparing = ImmutableHashSet.Create(
        "Equal", "NotEqual", "StrictEqual", "NotStrictEqual", "Equivalent", "Contains", "DoesNotContain");

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A Json.NET token compared by an assertion",
        "Assert.{0} takes a Json.NET token for a collection and passes whatever it holds: compare plain values",
        "Tests",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            if (start.Compilation.GetTypeByMetadataName(TokenType) is not { } token)
                return;

            start.RegisterOperationAction(
                operation => Check((IInvocationOperation)operation.Operation, token, operation),
                OperationKind.Invocation);
        });
    }

    private static void Check(IInvocationOperation call, INamedTypeSymbol token, OperationAnalysisContext context)
    {
        var method = call.TargetMethod;
        if (method.ContainingType.ToDisplayString() != "Xunit.Assert" || !Comparing.Contains(method.Name))
            return;

        // A comparer or a predicate of the test's own looks at the values.
        if (method.Parameters.Any(parameter => parameter.Type.TypeKind == TypeKind.Delegate
            || parameter.Type.OriginalDefinition.ToDisplayString() == ComparerType))
            return;

        var compared = method.TypeArguments
            .Concat(call.Arguments.Select(argument => Unconverted(argument.Value).Type))
            .OfType<ITypeSymbol>();
        if (compared.Any(type => Holds(type, token)))
            context.ReportDiagnostic(Diagnostic.Create(Rule, call.Syntax.GetLocation(), method.Name));
    }

    /// <summary>What is handed over, before any conversion that leaves it as it is, as one to object does.</summary>
    private static IOperation Unconverted(IOperation value) =>
        value is IConversionOperation { Conversion.IsUserDefined: false } conversion
            ? Unconverted(conversion.Operand)
            : value;

    /// <summary>Whether the type is a token, or a collection or tuple with tokens in it.</summary>
    private static bool Holds(ITypeSymbol type, INamedTypeSymbol token) =>
        Holds(type, token, new HashSet<ITypeSymbol>(SymbolEqualityComparer.Default));

    private static bool Holds(ITypeSymbol type, INamedTypeSymbol token, HashSet<ITypeSymbol> seen)
    {
        // A type can name itself, as char does in IComparable<char>.
        if (!seen.Add(type))
            return false;

        for (var current = type; current is not null; current = current.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(current, token))
                return true;
        }

        return type switch
        {
            IArrayTypeSymbol array => Holds(array.ElementType, token, seen),
            INamedTypeSymbol named => named.TypeArguments
                .Concat(named.AllInterfaces.SelectMany(face => face.TypeArguments))
                .Any(argument => Holds(argument, token, seen)),
            _ => false,
        };
    }
}
