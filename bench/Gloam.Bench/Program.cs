Console.WriteLine("bench: coming");
