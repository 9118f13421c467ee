using System.Globalization;

namespace Ostrivel.Game.Coins;

/// <summary>The one way coin amounts are written and summed.</summary>
public static class CoinExtension
{
    /// <summary>The rich-text tag of the coin icon; labels that show it carry the coin image as sprite 0.</summary>
    public const string CoinSpriteTag = "<sprite=0>";

    private static readonly (double Unit, string Suffix)[] Units = [(1e3, "k"), (1e6, "m"), (1e9, "b")];

    /// <summary>
    /// Below 100,000 the plain integer; above, three significant digits with k, m or b, written with
    /// the current culture's decimal separator (the build runs with invariant globalization: "1.5m").
    /// </summary>
    public static string Format(int number)
    {
        if (number < 100_000)
        {
            return number.ToString("##0", CultureInfo.CurrentCulture);
        }

        var unit = number < 1_000_000 ? 0 : number < 1_000_000_000 ? 1 : 2;
        var scaled = number / Units[unit].Unit;

        // Three digits would round 999,500 to "1E+03k"; such amounts read as the next unit up (1m).
        if (scaled >= 999.5 && unit < Units.Length - 1)
        {
            unit++;
            scaled = number / Units[unit].Unit;
        }

        return string.Format(CultureInfo.CurrentCulture, "{0:G3}{1}", scaled, Units[unit].Suffix);
    }

    /// <summary>The formatted amount, after the coin icon when <paramref name="withIcon"/>.</summary>
    public static string ToCurrencyString(int value, bool withIcon) => withIcon ? CoinSpriteTag + " " + Format(value) : Format(value);

    /// <summary>
    /// A coin sum worked out in 64 bits, held within the range of a balance: a balance that wrapped
    /// round would turn a rich player's coins negative.
    /// </summary>
    public static int Saturate(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
}
