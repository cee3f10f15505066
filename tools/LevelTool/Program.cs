// Entry point of the level designer's command line.
Console.Error.WriteLine("leveltool: no verbs yet");
return 2;
