using Tilewright.Bench;

var content = new ContentFolder(Path.Combine(AppContext.BaseDirectory, "content"));
switch (args)
{
    // Each of these runs in a process of its own, so that it meets every first-use cost as a player does.
    case [nameof(FrameTrial), var edition]:
        Session.Run(content, edition, session => Figures.Hand(FrameTrial.Run(session)));
        return 0;
    case [nameof(FrameTrial.Paced), var edition]:
        Session.Run(content, edition, session => Figures.Hand(FrameTrial.Paced(session)));
        return 0;
    case [nameof(EnduranceTrial), var edition]:
        Session.Run(content, edition, session => Figures.Hand(EnduranceTrial.Run(session)));
        return 0;
    case [nameof(FrameTrial.Warm), var edition]:
        Session.Run(content, edition, FrameTrial.Warm);
        return 0;
    case [var game, var bare, .. var editions]:
        new Report(game, bare).Print(editions is [] ? [.. Edition.list_names(content)] : editions);
        return 0;
    default:
        Console.Error.WriteLine("usage: bench <published program> <bare window> [edition...]; see scripts/bench");
        return 2;
}
