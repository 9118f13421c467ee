using Ostrivel.Desktop.Commands;

// The first word picks a tool command; anything else starts the game.
return args switch
{
    _ when args.Contains(HelpCommand.Option) || args is ["-h", ..] => HelpCommand.Run(),
    ["perft", .. var rest] => PerftCommand.Run(rest),
    ["levels", .. var rest] => LevelsCommand.Run(rest),
    ["demo", .. var rest] => DemoCommand.Run(rest),
    ["views-demo", .. var rest] => ViewsDemoCommand.Run(rest),
    ["render", "icons", .. var rest] => RenderIconsCommand.Run(rest),
    ["render", "thumbnails", .. var rest] => RenderThumbnailsCommand.Run(rest),
    ["screen-demo", .. var rest] => ScreenDemoCommand.Run(rest),
    ["render", .. var rest] => RenderPiecesCommand.Run(rest),
    ["pieces-demo", .. var rest] => PiecesDemoCommand.Run(rest),
    ["board-demo", .. var rest] => BoardDemoCommand.Run(rest),
    ["ads-demo", .. var rest] => AdsDemoCommand.Run(rest),
    _ => GameCommand.Run(args),
};
