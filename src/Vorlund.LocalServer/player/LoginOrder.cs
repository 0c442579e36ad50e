namespace Vorlund.LocalServer;

/// <summary>The order of the seeds and login pushes that others build on. The default order comes after all of them.</summary>
public static class LoginOrder
{
    public const int Profile = 100;
    public const int Rules = 110;
    public const int City = 200;
    public const int Belongings = 300;
    public const int Summary = 400;
}
