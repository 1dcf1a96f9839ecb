namespace Hatchling.Desktop;

/// <summary>The confirm dialog of "OnExitGame": confirming asks the host to quit (the saves run on the way out).</summary>
internal sealed class ExitDialog
{
    private readonly Action quit;

    public ExitDialog(Action quit) => this.quit = quit;

    public bool IsOpen { get; private set; }

    public void Open() => IsOpen = true;

    public void Cancel() => IsOpen = false;

    public void Confirm()
    {
        if (IsOpen)
        {
            IsOpen = false;
            quit();
        }
    }
}
