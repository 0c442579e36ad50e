using Vorlund.Desktop;

return LaunchOptions.Parse(args, DesktopGame.Run);
