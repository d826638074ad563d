Console.WriteLine("Game: the window comes next.");
