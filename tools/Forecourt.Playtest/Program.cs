Console.WriteLine(ForecourtGame.Title);
