using Ostrivel.Desktop.Commands;

// The first word picks a tool command; anything else starts the game.
return args switch
{
    ["perft", .. var rest] => PerftCommand.Run(rest),
    ["levels", .. var rest] => LevelsCommand.Run(rest),
    ["demo", .. var rest] => DemoCommand.Run(rest),
    ["views-demo", .. var rest] => ViewsDemoCommand.Run(rest),
    ["ads-demo", .. var rest] => AdsDemoCommand.Run(rest),
    _ => GameCommand.Run(args),
};
