namespace Ostrivel.Benchmarks.ChessEngine;

/// <summary>The positions the engine benchmarks run on, in the board's text form.</summary>
internal static class BenchmarkPositions
{
    /// <summary>An 8 by 8 middlegame with both sides developed (no castling in these rules).</summary>
    public const string Middlegame8x8 = "move=white/r000k00r/p0ppqpb0/bn00pnp0/000PN000/0p00P000/00N00Q0p/PPPBBPPP/R000K00R";

    /// <summary>An irregular board with holes, sliders and knights on both sides.</summary>
    public const string IrregularWithHoles = "move=white/00 000 0/0r0k 0q0/00  00 0/0 00 n0 /000 N00/0R00 00/ 00K00Q0";

    public const string MateIn2 = "move=white/00 k0000/000000K0/Q0000000/00000000/00000000/000B00 n/00000n00";

    public const string MateIn3 = "move=white/00000k 0/0000000 /0p00Q00 /000 00 0/00000000/K00N00  /0000 000";

    public const string MateIn4 = "move=white/0000000/Q0K0000/ 0r0000/0000000/ 00000k/ 0000 Q";

    public static string ByName(string name) => name switch
    {
        nameof(Middlegame8x8) => Middlegame8x8,
        nameof(IrregularWithHoles) => IrregularWithHoles,
        nameof(MateIn2) => MateIn2,
        nameof(MateIn3) => MateIn3,
        nameof(MateIn4) => MateIn4,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No benchmark position of that name"),
    };
}
