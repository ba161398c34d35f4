/*
 * Runs GameProgram on the console streams; its result becomes the process exit code.
 */
using Pairu.Desktop.App;

return GameProgram.Run(args, Console.Out, Console.Error);
