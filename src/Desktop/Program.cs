Console.WriteLine("desktop host not built yet");
