System.Console.WriteLine("ClawBlocks");
