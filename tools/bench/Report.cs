namespace Tilewright.Bench;

/// <summary>Runs the trials one after another, and prints each figure beside its target.</summary>
internal sealed class Report(string game, string bare)
{
    /// <summary>It has 500 levels in five modes, and starts with the most to read.</summary>
    private const string Typical = "swapping_words";

    private const int LevelsInPlay = 16;

    // With one core drawing, all that the program does at sixty frames a second fits in one core's time.
    private const double OneCoreLimit = 1;

    // Warming an edition takes some seconds; past this it is waiting for its window to be shown.
    private static readonly TimeSpan WarmingLimit = TimeSpan.FromMinutes(2);

    public void Print(string[] editions)
    {
        var (frames, rates) = PrintEditions(editions);
        var (bareStart, gameStart) = StartTimes();
        double bareMemory = BareMemory();
        var (gameMemory, minimised, mainCores, levelCores) = PlayPublished();
        var endurance = Trial<EnduranceFigures>(nameof(EnduranceTrial), Typical);
        Pace[] paces = [.. frames.SelectMany(figures => (Pace[])[figures.Main, figures.Board])];
        var folder = new FileInfo(game).Directory!.EnumerateFiles("*", SearchOption.AllDirectories);
        string span = $"levels {EnduranceTrial.WarmingLevels} to {EnduranceTrial.Levels}";

        Console.WriteLine($"\n{"figure (of the editions, the worst)",-62}{"measured",10}{"limit",9}");
        Row($"start, {gameStart:0} ms, to the bare window's {bareStart:0} ms", gameStart / bareStart, 1.25, "×");
        Row("frame, median", paces.Max(pace => pace.Median), 12, "ms");
        AtLeast("frames a second on one core, main window at rest", rates.Min(rate => rate.MainAtRest), 58);
        AtLeast("frames a second on one core, largest board at rest", rates.Min(rate => rate.BoardAtRest), 58);
        AtLeast("frames a second on one core, largest board, tiles moving", rates.Min(rate => rate.BoardMoving), 58);
        Shown("pictures a second shown on one core, main window at rest", rates.Min(rate => rate.MainShown));
        Shown("pictures a second shown on one core, largest board at rest", rates.Min(rate => rate.BoardShown));
        Shown("pictures a second shown on one core, tiles moving", rates.Min(rate => rate.MovingShown));
        Row("cores used on one core, main window at rest", rates.Max(rate => rate.Cores.Main), OneCoreLimit, "cores");
        Row("cores used on one core, largest board at rest", rates.Max(rate => rate.Cores.Board), OneCoreLimit, "cores");
        Row("cores used on one core, tiles moving", rates.Max(rate => rate.Cores.Moving), OneCoreLimit, "cores");
        Row("cores used on one core, wrong tiles blinking", rates.Max(rate => rate.Cores.Blinking), OneCoreLimit, "cores");
        Row("cores used at rest, main window", mainCores, 1, "cores");
        Row("cores used at rest, in a level", levelCores, 1, "cores");
        Row("frame, 99th percentile", paces.Max(pace => pace.Percentile99), 16.7, "ms");
        Row("the game's own work in a frame, mean", paces.Max(pace => pace.OwnWork), 0.3, "ms");
        Row("allocation in the median frame at rest", frames.Max(figures => figures.Allocated), 0, "bytes");
        Row("pressing a level to its first frame, median", frames.Max(figures => figures.Level), 33, "ms");
        Row("pressing a level to its first frame, slowest", frames.Max(figures => figures.SlowestLevel), 33, "ms");
        Row("a theme change", frames.Max(figures => figures.Theme), 33, "ms");
        Row($"peak memory in play, {gameMemory:0} MB, over the bare window's {bareMemory:0} MB",
            gameMemory - bareMemory, 40, "MB");

        // Which landscape is up moves these a little either way.
        Row($"growth of resident memory, {span}", endurance.ResidentMegabytes, 3, "MB");
        Row($"growth of managed objects, {span}", endurance.ManagedMegabytes, 0.5, "MB");
        Row($"growth of GPU objects, {span}", endurance.GpuObjects, 3, "");
        Row("processor while minimised", minimised, 2, "% of a core");
        Row("the published folder", folder.Sum(file => file.Length) / (double)(1 << 20), 40, "MB");
        Row("encoding a full record", endurance.EncodingMilliseconds, 1, "ms");
    }

    private static void Row(string figure, double value, double limit, string unit) =>
        Console.WriteLine($"{figure,-62}{value,10:0.00}{limit,9} {unit,-12}{(value <= limit ? "met" : "MISSED")}");

    /// <summary>A figure whose target is a least value.</summary>
    private static void AtLeast(string figure, double value, double least) =>
        Console.WriteLine($"{figure,-62}{value,10:0.00}{least,9} {"at least",-12}{(value >= least ? "met" : "MISSED")}");

    /// <summary>
    /// A count of distinct pictures, whose target is every frame of sixty a second: something on the screen moves in
    /// each. Over a few seconds the count can be a picture short at either end.
    /// </summary>
    private static void Shown(string figure, double value) =>
        Console.WriteLine($"{figure,-62}{value,10:0.00}{60,9} {"at least",-12}{(value >= 59.5 ? "met" : "MISSED")}");

    private static T Trial<T>(string trial, string edition) =>
        Figures.Take<T>(Watched.Output(Environment.ProcessPath!, trial, edition));

    private static (List<FrameFigures> Frames, List<PacedFigures> Rates) PrintEditions(string[] editions)
    {
        string pace = $"{"median",9}{"99th",6}{"own",6}";
        string perSecond = $"{"main",8}{"board",7}{"moving",7}";
        Console.WriteLine(
            $"{"ms",-24}{"main window",21}{"largest board",21}{"level",17}{"a second, one core",22}{"shown",21}"
            + $"{"% of a core, one core",28}");
        Console.WriteLine(
            $"{"",-24}{pace}{pace}{"median",9}{"slowest",8}{"theme",7}{perSecond}{perSecond}{perSecond}{"blink",7}");
        List<FrameFigures> all = [];
        List<PacedFigures> rates = [];
        foreach (string edition in editions)
        {
            Watched.OutputWithin(WarmingLimit, Environment.ProcessPath!, nameof(FrameTrial.Warm), edition);
            var figures = Trial<FrameFigures>(nameof(FrameTrial), edition);
            var rate = Figures.Take<PacedFigures>(
                Watched.OutputOnOneCore(Environment.ProcessPath!, nameof(FrameTrial.Paced), edition));
            Console.WriteLine($"{edition,-24}{Cells(figures.Main)}{Cells(figures.Board)}"
                + $"{figures.Level,9:0.0}{figures.SlowestLevel,8:0.0}{figures.Theme,7:0.0}"
                + $"{rate.MainAtRest,8:0.0}{rate.BoardAtRest,7:0.0}{rate.BoardMoving,7:0.0}"
                + $"{rate.MainShown,8:0.0}{rate.BoardShown,7:0.0}{rate.MovingShown,7:0.0}"
                + $"{100 * rate.Cores.Main,8:0.0}{100 * rate.Cores.Board,7:0.0}{100 * rate.Cores.Moving,7:0.0}"
                + $"{100 * rate.Cores.Blinking,7:0.0}");
            all.Add(figures);
            rates.Add(rate);
        }

        return (all, rates);

        static string Cells(Pace pace) => $"{pace.Median,9:0.0}{pace.Percentile99,6:0.0}{pace.OwnWork,6:0.00}";
    }

    /// <summary>The two start in turn, so that whatever else the machine does falls on both.</summary>
    private (double Bare, double Game) StartTimes()
    {
        var starts = Enumerable.Range(0, 15).Select(_ => (Bare: Start(bare), Game: Start(game, Typical))).ToArray();
        return (starts.Select(start => start.Bare).Median(), starts.Select(start => start.Game).Median());

        static double Start(string program, params string[] arguments)
        {
            using var watched = new Watched(program, arguments);
            return watched.StartMilliseconds;
        }
    }

    private double BareMemory()
    {
        using var watched = new Watched(bare);
        Thread.Sleep(1000);
        return watched.PeakMegabytes;
    }

    /// <summary>
    /// Enters the hardest mode by pointer, and goes from level to level with a move in each. It also sees how busy the
    /// program keeps the machine at rest, with every core drawing.
    /// </summary>
    private (double MostMegabytes, double Minimised, double MainCores, double LevelCores) PlayPublished()
    {
        var watch = TimeSpan.FromSeconds(5);
        using var watched = new Watched(game, Typical);

        // What the program prepares behind the main window is done by then.
        Thread.Sleep(3000);
        double mainCores = watched.CoresOver(watch);
        watched.Click(270, 625);
        for (int level = 0; level < LevelsInPlay; level++)
        {
            watched.Click(230, 300);
            watched.Click(310, 300);
            watched.Click(352, 912);
        }

        double most = watched.PeakMegabytes;
        Thread.Sleep(1000);
        double levelCores = watched.CoresOver(watch);
        double minimised = watched.PercentOfCoreWhileMinimised();
        return watched.End().Split("board_create, unique_seed").Length > LevelsInPlay / 2
            ? (most, minimised, mainCores, levelCores)
            : throw new InvalidOperationException("The clicks opened no levels. Have the buttons moved?");
    }
}
