Console.Error.WriteLine("Gloopvale: the window is not built yet.");
return 1;
