#version 330
#include "common.glsl"
uniform float radius;

void main()
{
    vec2 px = pixel() * radius;
    vec3 sum = vec3(0.0);
    float total = 0.0;
    for (int x = -3; x <= 3; x++)
    {
        for (int y = -3; y <= 3; y++)
        {
            float w = exp(-float(x * x + y * y) / 8.0);
            sum += texture(texture0, fragTexCoord + vec2(x, y) * px / 3.0).rgb * w;
            total += w;
        }
    }
    finalColor = vec4(sum / total, 1.0);
}
