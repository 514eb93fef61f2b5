/*
 * Passes Launcher.Run's result on as the process exit code.
 */
using Rickety.Desktop;

return Launcher.Run(args, Console.Error);
