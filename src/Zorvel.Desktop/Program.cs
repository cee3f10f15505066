// Entry point of the desktop game; the composition root.
Console.Error.WriteLine("zorvel: the desktop host is being built");
return 1;
