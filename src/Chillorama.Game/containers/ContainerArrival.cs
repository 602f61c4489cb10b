namespace Chillorama.Game;

/// <summary>What every mover tells the controller when a container has come out or gone back.</summary>
internal static class ContainerArrival
{
    public static void CameOut(IContainerHost? host)
    {
        if (host is null) return;
        host.ScrollUI?.SetActive(true);
        host.activateProductSelectUI();
    }

    public static void WentBack(IContainerHost? host)
    {
        if (host is null) return;
        host.IsContainerSelected = false;
        host.containerCount--;
    }
}
