namespace Longshot.Engine.Navigation;

public enum NavObstacleKind
{
    Box,
    Cylinder,
}
