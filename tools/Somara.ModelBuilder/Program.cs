/*
 * Runs the builder on the current directory and console, and passes its exit code to the shell.
 */
using Somara.ModelBuilder;

return BuildRun.Run(args, Directory.GetCurrentDirectory(), Console.Out, Console.Error);
