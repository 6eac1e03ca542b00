/*
 * Hands the arguments and console to ReleaseCommand, whose result becomes the exit code.
 */
namespace TwoRooms.Release;

public static class Program
{
    public static int Main(string[] args) => ReleaseCommand.Run(args, Console.Out, Console.Error);
}
