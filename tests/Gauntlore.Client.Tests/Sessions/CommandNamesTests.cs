/*
 * Builds two lists of commands and compares them both ways. ReadClient compiles the client's
 * source with Roslyn and yields a Sent for each name a call can carry; ServerCommands reflects
 * over the server's assembly for methods marked with CommandAttribute. SourceReader does the
 * tracing: Texts and Members rest on Values, which unwraps an expression and hands names to
 * Follow, which leads through Assigned, Passed or Declared back to Values. The client must have
 * been built first, because its generated global usings are part of the compilation.
 */
using System.Reflection;
using Gauntlore.Server;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Gauntlore.Client.Tests.Sessions;

/// <summary>
/// Client and server name their commands and arguments in text. This reads the client's source for every command it
/// sends, with the members of its arguments, and holds them against the server's handlers.
/// </summary>
public sealed class CommandNamesTests
{
    /// <summary>
    /// Compiling and binding the client's source is slow, so the tests share one result. Lazy also
    /// keeps an exception, so a failed assertion inside ReadClient fails each test that asks for
    /// the value.
    /// </summary>
    private static readonly Lazy<List<Sent>> ClientCalls = new(ReadClient);

    [Fact]
    public void EveryCommandTheClientSendsIsHandledWithTheArgumentsItCarries()
    {
        var server = ServerCommands();
        // Faults are collected and reported together, so one run shows all the mismatches.
        List<string> faults = [];
        foreach (var call in ClientCalls.Value)
        {
            if (!server.TryGetValue(call.Name, out var handler))
            {
                faults.Add($"{call.Where}: the server has no command \"{call.Name}\"");
                // Without a handler there are no arguments to compare.
                continue;
            }
            // The two queries are set differences in opposite directions. If a handler takes id
            // and count and requires id, a call carrying count and level yields two faults: it
            // takes no "level", and it needs "id".
            faults.AddRange(
                from argument in call.Arguments.Except(handler.All)
                select $"{call.Where}: \"{call.Name}\" takes no argument \"{argument}\""
            );
            faults.AddRange(
                from argument in handler.Required.Except(call.Arguments)
                select $"{call.Where}: \"{call.Name}\" needs the argument \"{argument}\""
            );
        }
        // The other direction: a handler that no client call names is a fault as well.
        faults.AddRange(
            from name in server.Keys.Except(ClientCalls.Value.Select(call => call.Name))
            select $"The client never sends the server's command \"{name}\""
        );
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void TheReaderFollowsNamesAndArgumentsThroughVariablesParametersAndProperties()
    {
        // These commands are samples of the ways the reader has to trace. If it lost one of them,
        // this test would point at the reader rather than at the client.
        var calls = ClientCalls.Value;
        // A name picked by a condition, one passed in by the callers, and arguments built by a property.
        Assert.Contains(calls, call => call.Name == "give_pit_key_reward");
        Assert.Contains(calls, call => call.Name == "give_dungeon_key_reward");
        Assert.Contains(calls, call => call.Name == "hire_archetype" && call.Arguments.SequenceEqual(["archetype"]));
        Assert.Contains(calls, call => call.Name == "leave_dungeon_sequence" && call.Arguments.Count > 0);
        Assert.Contains(calls, call => call.Name == "store_id" && call.Arguments.SequenceEqual(["id"]));
    }

    /// <summary>
    /// All holds the names of the arguments a command accepts; Required is the part of them that a
    /// call may not leave out.
    /// </summary>
    private sealed record Handler(HashSet<string> All, HashSet<string> Required);

    /// <summary>
    /// One command a call can send. A call whose name has two possible values becomes two of these
    /// with the same Where, which is a file name and line.
    /// </summary>
    private sealed record Sent(string Name, List<string> Arguments, string Where);

    private static Dictionary<string, Handler> ServerCommands()
    {
        var nullability = new NullabilityInfoContext();
        // The handler's first parameter is skipped, as the client does not send it. An argument is
        // required when it has no default and is nullable neither by annotation nor as a Nullable
        // value type: (call, string id, int? count, int page = 1) requires only id. A method with
        // several attributes gives several entries, and a name used twice makes ToDictionary
        // throw.
        return (
            from method in typeof(GameServer).Assembly.GetTypes().SelectMany(type => type.GetMethods(Everything))
            from command in method.GetCustomAttributes<CommandAttribute>()
            let arguments = method.GetParameters().Skip(1).ToList()
            select (
                command.Name,
                new Handler(
                    [.. arguments.Select(argument => argument.Name ?? "")],
                    [
                        .. from argument in arguments
                        where
                            !argument.HasDefaultValue
                            && nullability.Create(argument).ReadState != NullabilityState.Nullable
                            && Nullable.GetUnderlyingType(argument.ParameterType) == null
                        select argument.Name ?? "",
                    ]
                )
            )
        ).ToDictionary(StringComparer.Ordinal);
    }

    /// <summary>
    /// Static is given without Instance, so only static methods count as handlers, whether public
    /// or not.
    /// </summary>
    private const BindingFlags Everything =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static List<Sent> ReadClient()
    {
        var compilation = ClientCompilation();
        var backend = compilation.GetTypeByMetadataName("Gauntlore.Client.Sessions.Backend");
        // If the class were renamed, the lookup would give null and its calls would be passed over
        // in silence; this makes it a failure.
        Assert.NotNull(backend);
        var reader = new SourceReader(compilation);
        List<Sent> calls = [];
        foreach (var (model, call, method) in reader.CallsNamed("Command"))
        {
            // CallsNamed goes by spelling, so methods called Command on other types are sorted out
            // here.
            if (!SymbolEqualityComparer.Default.Equals(method.ContainingType, backend))
                continue;

            // A helper that takes both the name and the arguments is read at each of its callers, to keep them paired.
            var (name, args) = (Argument(model, call, "cmd"), Argument(model, call, "args"));
            // Both have to be parameters of the same method. Suppose a helper is called with "a"
            // and { x }, and elsewhere with "b" and { y }: traced separately, both names would get
            // x and y, while read at the callers "a" keeps x and "b" keeps y. In other cases the
            // else branch traces name and arguments on their own.
            if (
                name != null
                && args != null
                && model.GetSymbolInfo(name).Symbol is IParameterSymbol named
                && model.GetSymbolInfo(args).Symbol is IParameterSymbol carried
                && SymbolEqualityComparer.Default.Equals(named.ContainingSymbol, carried.ContainingSymbol)
            )
            {
                // A semantic model covers one syntax tree, and the caller may be in another file,
                // so the caller's own model is used.
                foreach (var (callerModel, caller, _) in reader.CallsOf((IMethodSymbol)named.ContainingSymbol))
                    calls.AddRange(
                        Read(
                            reader,
                            caller,
                            Argument(callerModel, caller, named.Name),
                            Argument(callerModel, caller, carried.Name)
                        )
                    );
            }
            else
                calls.AddRange(Read(reader, call, name, args));
        }

        // A packet of several commands names each as it adds it.
        var packet = compilation.GetTypeByMetadataName("Gauntlore.Client.Sessions.CommandManager+Packet");
        // The plus in the metadata name marks a nested class. As above, a null here would drop the
        // packet's commands without a word.
        Assert.NotNull(packet);
        foreach (var (model, call, method) in reader.CallsNamed("Add"))
        {
            // Add is a common method name. Calls without a parameter called "cmd" give null here
            // and are skipped below.
            var name = Argument(model, call, "cmd");
            // Backend's own packet of one command is read at its callers, above.
            if (
                SymbolEqualityComparer.Default.Equals(method.ContainingType, packet)
                && name != null
                && model.GetSymbolInfo(name).Symbol is not IParameterSymbol
            )
                calls.AddRange(Read(reader, call, name, Argument(model, call, "args")));
        }
        return calls;
    }

    /// <summary>
    /// Turns one call into a Sent for each text its name can be, all with the same arguments. It is
    /// not an iterator, so the assertion on the name runs at once and not when the result is
    /// enumerated.
    /// </summary>
    private static IEnumerable<Sent> Read(
        SourceReader reader,
        SyntaxNode call,
        ExpressionSyntax? name,
        ExpressionSyntax? args
    )
    {
        // Roslyn counts lines from zero, editors from one.
        var line = call.SyntaxTree.GetLineSpan(call.Span).StartLinePosition.Line + 1;
        var where = $"{Path.GetFileName(call.SyntaxTree.FilePath)}:{line}";
        var arguments = args != null ? reader.Members(args) : [];
        var names = name != null ? reader.Texts(name) : [];
        // A name that leads to no literal fails the test, because skipping it would leave a
        // command unchecked.
        Assert.True(names.Count > 0, $"{where}: the command's name could not be read");
        return names.Select(text => new Sent(text, arguments, where));
    }

    /// <summary>The expression written for the parameter, or none where its default is left.</summary>
    private static ExpressionSyntax? Argument(SemanticModel model, InvocationExpressionSyntax call, string name) =>
        model.GetOperation(call) is IInvocationOperation invocation
            ? invocation
                .Arguments.FirstOrDefault(argument =>
                    argument.Parameter?.Name == name && argument.ArgumentKind == ArgumentKind.Explicit
                )
                ?.Value.Syntax as ExpressionSyntax
            : null;

    /// <summary>The client's own source, compiled as the build compiles it, for tests that read what it names.</summary>
    internal static CSharpCompilation ClientCompilation()
    {
        // Climbs from the tests' output folder to the folder that holds the solution, and throws
        // on passing the top of the drive.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Gauntlore.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The repository's root is not above the tests");

        // The build writes the project's global usings beside its objects, one folder a configuration.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        // The configuration is the name of the tests' own output folder, so the client must have
        // been built in the same one.
        var usings = Path.Combine(
            root.FullName,
            "artifacts",
            "obj",
            "Gauntlore.Client",
            configuration,
            "Gauntlore.Client.GlobalUsings.g.cs"
        );
        // Without the global usings many types would not resolve. Calls that do not bind are left
        // out by CallsNamed, so commands would go missing instead of causing an error.
        Assert.True(File.Exists(usings), $"{usings} is missing: build the client first");
        // Generated files under obj are left out, and the one that is needed is added back by its
        // full path.
        var sources = Directory
            .EnumerateFiles(Path.Combine(root.FullName, "src", "Gauntlore.Client"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Append(usings);
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
        // The client's own assembly is loaded here too. Referencing it would define its types a
        // second time, beside those from source.
        var client = typeof(Backend).Assembly;
        // The references are the assemblies this process has loaded, except those with no file to
        // read. Each tree is given its path so that Read can name the file in a fault.
        return CSharpCompilation.Create(
            "Client",
            sources.Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path)),
            from assembly in AppDomain.CurrentDomain.GetAssemblies()
            where !assembly.IsDynamic && assembly.Location != "" && assembly != client
            select MetadataReference.CreateFromFile(assembly.Location),
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable
            )
        );
    }

    /// <summary>Works out the values an expression can have, where the source spells them out.</summary>
    private sealed class SourceReader(CSharpCompilation compilation)
    {
        /// <summary>
        /// One model is kept for each tree, as a new one would have to bind the same code again.
        /// </summary>
        private readonly Dictionary<SyntaxTree, SemanticModel> models = [];

        /// <summary>Every call of a method of that name, found by its spelling first, as binding is slow.</summary>
        public IEnumerable<(SemanticModel, InvocationExpressionSyntax, IMethodSymbol)> CallsNamed(string name) =>
            from tree in compilation.SyntaxTrees
            where tree.ToString().Contains(name, StringComparison.Ordinal)
            from call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>()
            where
                call.Expression switch
                {
                    // Matches a bare Name(...) or the last part of a dotted x.Name(...); calls
                    // written in other forms are passed over.
                    IdentifierNameSyntax plain => plain.Identifier.Text == name,
                    MemberAccessExpressionSyntax access => access.Name.Identifier.Text == name,
                    _ => false,
                }
            let model = Model(tree)
            let method = model.GetSymbolInfo(call).Symbol as IMethodSymbol
            where method != null
            select (model, call, method);

        /// <summary>
        /// The original definition is compared, so that a call of a generic method with its types
        /// filled in still matches the declaration.
        /// </summary>
        public IEnumerable<(SemanticModel, InvocationExpressionSyntax, IMethodSymbol)> CallsOf(IMethodSymbol method) =>
            CallsNamed(method.Name)
                .Where(found => SymbolEqualityComparer.Default.Equals(found.Item3.OriginalDefinition, method));

        private SemanticModel Model(SyntaxTree tree)
        {
            if (!models.TryGetValue(tree, out var model))
                models[tree] = model = compilation.GetSemanticModel(tree);
            return model;
        }

        /// <summary>
        /// The texts an expression can stand for, without quotes or escapes. Values that are not
        /// literals are dropped, and a text reached by two paths is listed once.
        /// </summary>
        public List<string> Texts(ExpressionSyntax expression) =>
            [
                .. Values(expression)
                    .OfType<LiteralExpressionSyntax>()
                    .Select(literal => literal.Token.ValueText)
                    .Distinct(),
            ];

        /// <summary>The members of the anonymous objects that the expression can be.</summary>
        public List<string> Members(ExpressionSyntax expression) =>
            [
                .. Values(expression)
                    .OfType<AnonymousObjectCreationExpressionSyntax>()
                    .SelectMany(created => created.Initializers)
                    .Select(member =>
                        member.NameEquals?.Name.Identifier.Text
                        ?? member.Expression switch
                        {
                            IdentifierNameSyntax name => name.Identifier.Text,
                            MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
                            var other => other.ToString(),
                        }
                    )
                    .Distinct()
                    .Order(StringComparer.Ordinal),
            ];

        /// <summary>
        /// Breaks an expression into the ones it can come down to. For (won ? "a" : name ?? "b")
        /// these are "a", whatever name leads to, and "b". A form not listed is returned as it
        /// stands, for Texts and Members to pick by type.
        /// </summary>
        private IEnumerable<ExpressionSyntax> Values(ExpressionSyntax expression) =>
            expression switch
            {
                ParenthesizedExpressionSyntax inner => Values(inner.Expression),
                ConditionalExpressionSyntax choice => Values(choice.WhenTrue).Concat(Values(choice.WhenFalse)),
                BinaryExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceExpression } either => Values(either.Left)
                    .Concat(Values(either.Right)),
                IdentifierNameSyntax or MemberAccessExpressionSyntax => Follow(expression),
                _ => [expression],
            };

        private IEnumerable<ExpressionSyntax> Follow(ExpressionSyntax expression)
        {
            // The trail may have led into another file than the call's, so the model is that of
            // the expression's own tree.
            var model = Model(expression.SyntaxTree);
            // A constant string is wrapped in a new literal, so Texts treats it just like one
            // written on the spot.
            if (model.GetConstantValue(expression) is { HasValue: true, Value: string constant })
                return
                [
                    SyntaxFactory.LiteralExpression(
                        SyntaxKind.StringLiteralExpression,
                        SyntaxFactory.Literal(constant)
                    ),
                ];

            // Symbols of other kinds, such as methods, give no values and end the trail.
            return model.GetSymbolInfo(expression).Symbol switch
            {
                ILocalSymbol local => Assigned(local, expression),
                IParameterSymbol parameter => Passed(parameter),
                ISymbol member when member is IPropertySymbol or IFieldSymbol => Declared(member),
                _ => [],
            };
        }

        /// <summary>
        /// Collects the initial value and every assignment to the local within its member, whatever
        /// their order or conditions: var cmd = "a"; if (x) cmd = "b"; gives both.
        /// </summary>
        private IEnumerable<ExpressionSyntax> Assigned(ILocalSymbol local, SyntaxNode near)
        {
            // The nearest enclosing member also covers lambdas and local functions, so an
            // assignment made inside one is found.
            var body = near.Ancestors().OfType<MemberDeclarationSyntax>().First();
            var model = Model(near.SyntaxTree);
            // A declaration without an initialiser yields null here, which OfType drops.
            var initial = local
                .DeclaringSyntaxReferences.Select(reference => reference.GetSyntax())
                .OfType<VariableDeclaratorSyntax>()
                .Select(declarator => declarator.Initializer?.Value)
                .OfType<ExpressionSyntax>();
            // Assignments are matched by symbol, so a local of the same name elsewhere in the
            // member is not mixed in.
            var later =
                from assignment in body.DescendantNodes().OfType<AssignmentExpressionSyntax>()
                where SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(assignment.Left).Symbol, local)
                select assignment.Right;
            return initial.Concat(later).SelectMany(Values);
        }

        // A parameter's values are its default and whatever its callers pass.
        private IEnumerable<ExpressionSyntax> Passed(IParameterSymbol parameter)
        {
            var declared = parameter
                .DeclaringSyntaxReferences.Select(reference => reference.GetSyntax())
                .OfType<ParameterSyntax>()
                .Select(syntax => syntax.Default?.Value)
                .OfType<ExpressionSyntax>();
            // A caller that leaves the argument out gives null and is dropped; the default it
            // relies on is already among the declared values.
            var passed =
                from found in CallsOf((IMethodSymbol)parameter.ContainingSymbol)
                let argument = Argument(found.Item1, found.Item2, parameter.Name)
                where argument != null
                select argument;
            return declared.Concat(passed).SelectMany(Values);
        }

        /// <summary>
        /// Reads the expression after a property's arrow, or else its initialiser, and for a field
        /// its initialiser. A property with a block for its getter gives nothing, nor does a member
        /// from a referenced assembly, which has no syntax to read.
        /// </summary>
        private IEnumerable<ExpressionSyntax> Declared(ISymbol member) =>
            member
                .DeclaringSyntaxReferences.Select(reference => reference.GetSyntax())
                .Select(syntax =>
                    syntax switch
                    {
                        PropertyDeclarationSyntax property => property.ExpressionBody?.Expression
                            ?? property.Initializer?.Value,
                        VariableDeclaratorSyntax field => field.Initializer?.Value,
                        _ => null,
                    }
                )
                .OfType<ExpressionSyntax>()
                .SelectMany(Values);
    }
}
