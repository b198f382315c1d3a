/*
 * Lists every allowed term once, when the class is first used, and then only looks equations up by
 * sign and length or by value. Text asks Equation for one of the exact length and gives null when
 * there is none or it is taken; it does not try again itself.
 */
namespace Tilewright.Content;

/// <summary>Equations that can be done in the head. A mode opens with sums and takes on the signs one by one.</summary>
internal sealed class MathPuzzle(SeededRandom random) : RowPuzzle(random)
{
    private const string Signs = "+-×/";

    /// <summary>
    /// The lookups below are filled from this list, so it has to be initialised before them.
    /// </summary>
    private static readonly List<Term> Terms = [.. AllTerms()];
    private static readonly ILookup<int, Term> TermsByValue = Terms.ToLookup(term => term.Value);

    private static readonly ILookup<(char Sign, int Length), Term> TermsByEquation =
        Terms.ToLookup(term => (term.Sign, $"{term}={term.Value}".Length));

    protected override int Shortest => 5;

    protected override int Longest(Rung rung) => rung.Ramp(5, 8) - (rung.Level > 30 && Random.OneIn(4) ? 1 : 0);

    protected override string? Text(Rung rung, int length, HashSet<string> taken) =>
        Equation(rung, length) is { } equation && !taken.Contains(equation) ? equation : null;

    /// <summary>
    /// Only two neighbouring digits must stay together, so that a number such as 12 is not split.
    /// </summary>
    protected override bool MayPart(char left, char right) => !char.IsDigit(left) || !char.IsDigit(right);

    private string? Equation(Rung rung, int length)
    {
        // One more sign joins for every 8 levels, and each mode starts 4 levels ahead: level 0 of
        // mode 2 gives 1 + 8 / 8 = 2 signs, plus and minus.
        int known = Math.Min(1 + (rung.Level + 4 * rung.Mode) / 8, Signs.Length);
        var terms = TermsByEquation[(Signs[Random.Range(0, known)], length)].ToList();
        if (terms.Count == 0)
            return null;

        // Drawn before Balance is tried, as it is the fallback when no balanced equation fits.
        // Turning it round keeps the length.
        var term = Random.Pick(terms);
        if (rung.Chapter >= 3 && Random.OneIn(3) && Balance(length) is { } balance)
            return balance;
        return rung.Chapter >= 2 && Random.OneIn(4) ? $"{term.Value}={term}" : $"{term}={term.Value}";
    }

    /// <summary>An equation with a different sign on each side, such as 2×6=9+3.</summary>
    private string? Balance(int length)
    {
        // Both sides come from one value between 2 and 20, so they are equal. For 2×6=9+3 the
        // lengths are 3 + 3 + 1 = 7.
        var terms = TermsByValue[Random.Range(2, 21)].ToList();
        var equations = terms.SelectMany(_ => terms, (left, right) => (left, right))
            .Where(pair => pair.left.Sign != pair.right.Sign && pair.left.Length + pair.right.Length + 1 == length)
            .ToList();
        if (equations.Count == 0)
            return null;
        var (left, right) = Random.Pick(equations);
        return $"{left}={right}";
    }

    /// <summary>
    /// Differences and quotients are made backwards from sums and products, so each result is a
    /// whole number above zero. Factors 6 and 25 pass with 150, while 7 and 25 give 175 and are
    /// left out.
    /// </summary>
    private static IEnumerable<Term> AllTerms()
    {
        for (int a = 1; a < 99; a++)
        {
            for (int b = 1; a + b <= 99; b++)
            {
                yield return new(a, '+', b, a + b);
                yield return new(a + b, '-', b, a);
                if (Math.Min(a, b) is >= 2 and <= 9 && Math.Max(a, b) <= 25 && a * b <= 150)
                {
                    yield return new(a, '×', b, a * b);
                    yield return new(a * b, '/', b, a);
                }
            }
        }
    }

    private readonly record struct Term(int Left, char Sign, int Right, int Value)
    {
        public int Length { get; } = $"{Left}{Sign}{Right}".Length;

        public override string ToString() => $"{Left}{Sign}{Right}";
    }
}
