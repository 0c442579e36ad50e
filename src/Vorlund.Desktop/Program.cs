using Vorlund.Desktop;

// First of all, while the runtime has made few threads yet: the C library fixes how many heaps it keeps once it has made
// more than eight.
NativeHeap.Configure();
return LaunchOptions.Parse(args, DesktopGame.Run);
