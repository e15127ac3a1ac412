using System.CommandLine;
using System.CommandLine.Help;

namespace ContentTool.CommandLines;

/// <summary>
/// What the program, the content tool and the demo server share on their command lines: one wording for a bad
/// command line (an unknown option answered with the nearest one), options whose bad or missing value is named in
/// that wording, and the help text.
/// </summary>
public static class CommandLineText
{
    public const int USAGE = 2;
    public const int HELP_WIDTH = 110;

    // Further than this from every option, a typo is not answered with one.
    private const int MAX_TYPO_DISTANCE = 2;

    /// <summary>A program's root command, named <paramref name="name"/> in its help, with <paramref name="symbols"/>.</summary>
    public static RootCommand Root(string name, string description, params Symbol[] symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        var root = new RootCommand(description) { HelpName = name };
        foreach (var symbol in symbols)
        {
            switch (symbol)
            {
                case Option option:
                    root.Options.Add(option);
                    break;
                case Command command:
                    root.Subcommands.Add(command);
                    break;
                default:
                    throw new ArgumentException($"{symbol.Name} is neither an option nor a command", nameof(symbols));
            }
        }
        return root;
    }

    /// <summary>Parses <paramref name="args"/> as given: an argument starting with '@' is a value, not a response file.</summary>
    public static ParseResult Parse(RootCommand root, IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
    }

    /// <summary>
    /// The first error of <paramref name="result"/>, or null: an unknown option or command first (naming the nearest
    /// one when there is one near), then a missing command or argument, then the first bad value.
    /// </summary>
    public static string? FirstError(ParseResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var command = result.CommandResult.Command;
        if (result.UnmatchedTokens.Count > 0)
        {
            var token = result.UnmatchedTokens[0];
            var (kind, names) = token.StartsWith('-') ? ("option", OptionNames(command))
                : command.Subcommands.Count > 0 ? ("command", command.Subcommands.Select(c => c.Name))
                : ("argument", []);
            if (kind == "argument")
                return $"unexpected argument '{token}'";
            return Nearest(token, names) is { } near ? $"unknown {kind} '{token}' (did you mean '{near}'?)" : $"unknown {kind} '{token}'";
        }
        if (command.Subcommands.Count > 0 && command.Action is null)
            return "a command is needed: " + string.Join(", ", command.Subcommands.Select(c => c.Name));
        var required = command.Arguments.Where(a => a.Arity.MinimumNumberOfValues > 0).ToList();
        if (required.Exists(a => result.GetResult(a) is not { Tokens.Count: > 0 }))
            return $"{command.Name} needs {string.Join(' ', required.Select(a => "<" + a.Name + ">"))}";
        return result.Errors.Count > 0 ? result.Errors[0].Message : null;
    }

    /// <summary>Writes the error and where the help is; returns <see cref="USAGE"/>.</summary>
    public static int Report(string program, string error, TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteLine($"{program}: {error}");
        writer.WriteLine($"Run '{program} --help' for the options.");
        return USAGE;
    }

    /// <summary>What <c>--help</c> prints for <paramref name="root"/>.</summary>
    public static string Help(RootCommand root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var text = new StringWriter();
        WriteHelp(Parse(root, ["--help"]), text);
        return text.ToString();
    }

    /// <summary>Writes the help <paramref name="result"/> asks for (of the command it names).</summary>
    public static void WriteHelp(ParseResult result, TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.Action is HelpAction help)
            help.MaxWidth = HELP_WIDTH;
        result.Invoke(new InvocationConfiguration { Output = writer, Error = writer });
    }

    /// <summary>True when <paramref name="result"/> asks for the help.</summary>
    public static bool AsksForHelp(ParseResult result) => result.Action is HelpAction;

    /// <summary>The name among <paramref name="names"/> nearest to <paramref name="token"/>, when one is near.</summary>
    public static string? Nearest(string token, IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        string? best = null;
        var bestDistance = MAX_TYPO_DISTANCE + 1;
        foreach (var name in names)
        {
            var distance = Distance(token.TrimStart('-'), name.TrimStart('-'));
            if (distance < bestDistance && distance < name.TrimStart('-').Length)
                (best, bestDistance) = (name, distance);
        }
        return best;
    }

    /// <summary>
    /// An option taking one value read by <paramref name="read"/> (null: not valid); a missing or bad value is the
    /// error <paramref name="error"/> gives for the text (null when missing).
    /// </summary>
    public static Option<T> Valued<T>(string name, string valueName, string description, Func<string, T?> read, Func<string?, string> error)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(error);
        return new Option<T>(name)
        {
            HelpName = valueName,
            Description = description,
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : null;
                if (text is not null && read(text) is { } value)
                    return value;
                result.AddError(error(text));
                return default;
            },
        };
    }

    /// <summary>An option that is on when given and takes no value.</summary>
    public static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    private static IEnumerable<string> OptionNames(Command command)
    {
        for (var symbol = (Symbol?)command; symbol is Command c; symbol = c.Parents.OfType<Command>().FirstOrDefault())
        {
            foreach (var option in c.Options)
            {
                yield return option.Name;
                foreach (var alias in option.Aliases)
                    yield return alias;
            }
        }
    }

    // The edit distance, counting a swap of two neighbouring letters as one edit.
    private static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        }
        return d[a.Length, b.Length];
    }
}
