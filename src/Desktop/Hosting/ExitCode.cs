namespace PipKitchen.Desktop.Hosting;

public static class ExitCode
{
    /// <summary>The run ended as asked, with no exception.</summary>
    public const int Ok = 0;
    /// <summary>Something went wrong; the reason is on standard error.</summary>
    public const int Failed = 1;
    /// <summary>The command line could not be read; usage is on standard error.</summary>
    public const int Usage = 2;
}
