/*
 * Dispatches on the first argument; anything unrecognised goes to TrialScene with its arguments
 * whole.
 */
using Tilewright.Tests;

return args switch
{
    ["tour", .. var rest] => Tour.Run(rest),
    ["soak", .. var rest] => Soak.Run(rest),
    _ => TrialScene.Run(args),
};
