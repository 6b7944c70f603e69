namespace Lockwork.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Lockwork Tower");
        return 0;
    }
}
