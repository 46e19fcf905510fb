namespace Longshot.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Longshot");
        return 0;
    }
}
