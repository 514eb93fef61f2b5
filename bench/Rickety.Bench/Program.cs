/*
 * Runs BackToBackPlays when the first argument is its switch, passing 5 if no number follows;
 * otherwise BenchmarkDotNet gets the arguments.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using Rickety.Bench.Game;

if (args.Length > 0 && args[0] == BackToBackPlays.Switch)
{
    BackToBackPlays.Run(args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 5);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
