Console.Error.WriteLine("Usage: Playtest COMMAND");
return 2;
