/*
 * Reports a faulty command line and returns 1, or invokes it.
 */
using Plumora.Desktop;

var parsed = CommandLine.Parse(args, Launcher.Run);
if (CommandLine.Problem(parsed) is { } problem)
{
    Console.Error.WriteLine(problem);
    return 1;
}

return parsed.Invoke();
